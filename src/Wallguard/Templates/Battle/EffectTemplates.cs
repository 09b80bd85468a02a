using Wallguard.Battle;

namespace Wallguard.Templates.Battle;

/// <summary>The battle's pooled effects: the death puff, the bomb blast and the arrow hit spark.</summary>
public static class EffectTemplates
{
    public static void Register(TemplateCatalog catalog)
    {
        catalog.Add("leave", () => OneShot("Art/Effects/leave.armature", randomRote: 0));
        catalog.Add("boomEnemyBoom", () => OneShot("Art/Effects/boomEnemyBoom.armature", randomRote: 0));
        catalog.Add(nameof(Eu_ResName.hitArrow), BuildHitArrow);
    }

    /// <summary>A pooled armature effect that plays its first animation once and goes back to the pool.</summary>
    public static GameObject OneShot(string armaturePath, int randomRote, string layer = SortingLayerNames.Effect)
    {
        var root = new GameObject("effect");
        var effect = root.AddComponent<DBEff>();
        effect.playType = DBEffPlayType.OneShot;
        effect.positionType = DBEffPositionType.Ground;
        effect.randomRote = randomRote;
        AddArmature(root, armaturePath, layer, playOnEnable: false);
        return root;
    }

    /// <summary>A pooled loop effect (in / run / out) that follows the enemy it is attached to.</summary>
    public static GameObject Loop(string armaturePath, float lifeTime)
    {
        var root = new GameObject("effect");
        var effect = root.AddComponent<DBEff>();
        effect.playType = DBEffPlayType.Loop;
        effect.positionType = DBEffPositionType.Follow;
        effect.lifeTime = lifeTime;
        AddArmature(root, armaturePath, SortingLayerNames.Effect, playOnEnable: false);
        return root;
    }

    public static Armature AddArmature(GameObject root, string armaturePath, string layer, bool playOnEnable)
    {
        var armatureObject = new GameObject("Armature", root.Transform);
        var armature = armatureObject.AddComponent<Armature>();
        var data = ArmatureLibrary.Load(armaturePath);
        if (data != null)
        {
            armature.Build(data);
        }

        armature.SortingLayerName = layer;
        armature.PlayOnEnable = playOnEnable;
        return armature;
    }

    /// <summary>The spark where an arrow strikes: it restarts whenever it is switched on and leaves after its short life.</summary>
    private static GameObject BuildHitArrow()
    {
        var root = new GameObject("effect");
        root.AddComponent<ObjEff>().LifeTime = 0.25f;
        AddArmature(root, "Art/Effects/hitArrow.armature", SortingLayerNames.Effect, playOnEnable: true);
        return root;
    }
}
