namespace Wallguard.Tutorial;

/// <summary>
/// One enemy of a lesson's wave: its kind, its lane (spawn point 0 to 4), its field x (0 keeps the lane's
/// own spawn x) and its side of a pair (+1 above and behind, -1 below and in front, 0 alone).
/// </summary>
public readonly struct TestTeach
{
    public TestTeach(int monsterID, int layer, float y, float x)
    {
        this.monsterID = monsterID;
        this.layer = layer;
        this.y = y;
        this.x = x;
    }

    public int monsterID { get; }

    public int layer { get; }

    public float x { get; }

    public float y { get; }
}
