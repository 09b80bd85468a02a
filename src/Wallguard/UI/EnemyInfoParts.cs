namespace Wallguard.UI;

/// <summary>The parts of a bestiary entry <see cref="UIItem_EnemyInfo"/>: the holders of the three ratings with their points, the description and the red point.</summary>
public sealed record EnemyInfoParts(
    Transform tran_atb1,
    Transform tran_atb2,
    Transform tran_atb3,
    IReadOnlyList<GameObject> hpPoints,
    IReadOnlyList<GameObject> moveSpeedPoints,
    IReadOnlyList<GameObject> atkPoints,
    Text txt_des,
    GameObject obj_RedPoint)
{
    /// <summary>The same parts in a copy of the entry.</summary>
    public EnemyInfoParts In(Transform original, Transform copy) => new(
        CopiedParts.Twin(tran_atb1.GameObject, original, copy).Transform,
        CopiedParts.Twin(tran_atb2.GameObject, original, copy).Transform,
        CopiedParts.Twin(tran_atb3.GameObject, original, copy).Transform,
        Twins(hpPoints, original, copy),
        Twins(moveSpeedPoints, original, copy),
        Twins(atkPoints, original, copy),
        CopiedParts.Twin(txt_des, original, copy),
        CopiedParts.Twin(obj_RedPoint, original, copy));

    private static GameObject[] Twins(IReadOnlyList<GameObject> parts, Transform original, Transform copy)
    {
        var twins = new GameObject[parts.Count];
        for (int i = 0; i < twins.Length; i++)
        {
            twins[i] = CopiedParts.Twin(parts[i], original, copy);
        }

        return twins;
    }
}
