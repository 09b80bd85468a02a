namespace Wallguard.Config;

/// <summary>One enemy kind of the enemy table. The field names are the JSON property names.</summary>
public sealed class CFG_Enemy_Data
{
    /// <summary>The kind, an <see cref="Eu_EnemyType"/> value; the lookup key.</summary>
    public int id;

    /// <summary>Wall damage of one attack.</summary>
    public int damage;

    /// <summary>Walking speed in world units per second; also paces the stage plan.</summary>
    public float moveSpeed;

    /// <summary>Hit points of one squad cell of this kind (a slime pair shares it, a split enemy gets a third).</summary>
    public int hp;

    /// <summary>Body radius added to every area test.</summary>
    public float hitDistance;

    /// <summary>
    /// Distance from the wall's face at which the enemy stops and attacks: its attack line is at x = the face's
    /// x (-4.4) + this value, not at this value as an x of its own, so a table can speak of ranges (0.45 for a
    /// slime that strikes the stones, 4 for an archer) whatever the field's coordinates. The analytics record
    /// of an enemy found past its line carries this value as it stands.
    /// </summary>
    public float attackDistance;

    /// <summary>Seconds between two attacks at the wall: fast biters strike often, heavy ones rarely.</summary>
    public float attackInterval;

    /// <summary>Bestiary bars of hit points, 0 to 4.</summary>
    public int ui_hp;

    /// <summary>Bestiary bars of speed, 0 to 4.</summary>
    public int ui_moveSpeed;

    /// <summary>Bestiary bars of attack, 0 to 4.</summary>
    public int ui_atk;

    /// <summary>Key of the kind's description in the text table.</summary>
    public string ui_des = string.Empty;
}
