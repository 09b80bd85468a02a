namespace Wallguard.Core;

/// <summary>Texts that code fills in; the member name is the key in the text table. 1 to 3 are free; the lessons' lines start at 100.</summary>
public enum Eu_TextID
{
    networkTips = 0,
    level = 4,

    // The lines of the lessons, one a step: shown at the foot of the field by the lesson that teaches it.
    lessonShoot = 100,
    lessonShootOn = 101,
    lessonTapFire = 102,
    lessonUseFire = 103,
    lessonTapLaser = 104,
    lessonUseLaser = 105,
    lessonTapSlash = 106,
    lessonUseSlash = 107,
    lessonTapLightning = 108,
    lessonLightningStrikes = 109,
    lessonTapTracer = 110,
    lessonTracerSeeks = 111,
    lessonDragSpears = 112,
    lessonDragWave = 113,
    lessonDragBlade = 114,
    lessonLeadBlade = 115,
    lessonDragSlow = 116,
    lessonSpearsSlowed = 117,
    lessonDragArcane = 118,
    lessonSpearsNext = 119,

    /// <summary>A format: {0} = arrows per shot.</summary>
    atkUpgradeTips = 5,
    noADSTips = 6,
    free = 7,
    failedShow = 8,
    watchTooMuch = 9,
    moreArrowTips = 10,
    forever = 11,
    attackSpeed = 12,
    unlockMagicTips = 13,
    openGooglePlay = 14,
    rateFailed = 15,

    /// <summary>A format: {0} = stages per grant, {1} = the "(n/5)" count.</summary>
    autoShootTips = 16,
    newSkill = 17,
    range = 18,
    duration = 19,
    lightingNum = 20,
    bulletNum = 21,
    useTimes = 22,

    /// <summary>The banner that tells the player progress is not being saved (a full disk).</summary>
    saveFailedTips = 23,

    /// <summary>A format: {0} = a volley's damage now, {1} = with the level bought.</summary>
    upgradeDamage = 24,

    /// <summary>A format: {0} = a won stage's coins now, {1} = with the level bought.</summary>
    upgradeCoins = 25,

    /// <summary>A format: {0} = MP one cast of a skill costs.</summary>
    skillCost = 26,

    /// <summary>The tips after a lost stage, one chosen by what would have helped.</summary>
    loseTipShoot = 27,
    loseTipAttack = 28,
    loseTipMagic = 29,
    loseTipSkills = 30,
    loseTipAim = 31,

    /// <summary>A format: {0}, {1} = arrows per volley now and with the level bought; {2}, {3} = the volley's damage.</summary>
    upgradeArrows = 32,

    /// <summary>A format: {0} = a skill's name, {1} = what grows, {2} = its figure now, {3} = at the skill's next level.</summary>
    upgradeSkill = 33,
}
