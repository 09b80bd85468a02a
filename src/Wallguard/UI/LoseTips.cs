using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;

namespace Wallguard.UI;

/// <summary>
/// The one tip a lost stage leaves the player with, the first that applies: shoot at all; buy the upgrade
/// the coins already pay for; use the skills that were left; else aim at the enemies nearest the wall.
/// </summary>
public static class LoseTips
{
    /// <summary>The tip for a stage in which the tower shot (or not), with this upgrade affordable (as <see cref="ConfigManager.ChcekUpgrade"/> answers) and MP left unspent (or not).</summary>
    public static Eu_TextID Choose(bool shot, int affordableUpgrade, bool mpLeft)
    {
        if (!shot)
        {
            return Eu_TextID.loseTipShoot;
        }

        switch (affordableUpgrade)
        {
            case 1:
                return Eu_TextID.loseTipAttack;
            case 2:
                return Eu_TextID.loseTipMagic;
        }

        return mpLeft ? Eu_TextID.loseTipSkills : Eu_TextID.loseTipAim;
    }

    /// <summary>The tip for the stage just lost, from the tower's record of it and the coins now.</summary>
    public static Eu_TextID ForLostStage()
    {
        var tower = Tower.Instance;
        return Choose(tower == null || tower.VolleysThisStage > 0, ConfigManager.Instance.ChcekUpgrade(), tower != null && tower.MP > 0);
    }
}
