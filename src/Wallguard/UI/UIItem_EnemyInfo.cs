using System.Globalization;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Core;

namespace Wallguard.UI;

/// <summary>
/// One enemy kind in the bestiary: its animated picture (pooled, drawn behind the entry), three ratings of up
/// to four points (hit points, move speed, attack), its description and a red point on the kind the stage to
/// play brings for the first time.
/// </summary>
public sealed class UIItem_EnemyInfo : BaseUIItem
{
    public const int PointsPerRating = 4;

    private Transform? copiedFrom;

    public Transform tran_atb1 { get; private set; } = null!;

    public Transform tran_atb2 { get; private set; } = null!;

    public Transform tran_atb3 { get; private set; } = null!;

    public Text txt_des { get; private set; } = null!;

    public GameObject obj_RedPoint { get; private set; } = null!;

    public GameObject[] hpPoints { get; } = new GameObject[PointsPerRating];

    public GameObject[] moveSpeedPoints { get; } = new GameObject[PointsPerRating];

    public GameObject[] atkPoints { get; } = new GameObject[PointsPerRating];

    /// <summary>The picture of the kind shown now; none before the first <see cref="SetData"/>.</summary>
    public GameObject? enemyShow { get; private set; }

    /// <summary>The pooled picture of a kind: "enemy07_ui" for 7, "enemy10_ui" for 10.</summary>
    public static string PictureName(int enemyID)
    {
        return string.Format(CultureInfo.InvariantCulture, enemyID < 10 ? "enemy0{0}_ui" : "enemy{0}_ui", enemyID);
    }

    /// <summary>Shows kind <paramref name="enemyID"/>: its picture, ratings, description and new-kind mark.</summary>
    public void SetData(int enemyID)
    {
        var pool = ObjectPool.Instance;
        if (enemyShow != null)
        {
            pool?.ReturnObject(enemyShow);
            enemyShow = null;
        }

        enemyShow = pool?.GetObject(PictureName(enemyID));
        if (enemyShow != null)
        {
            var picture = enemyShow.Transform;
            picture.SetParent(Transform, worldPositionStays: false);
            picture.SetAsFirstSibling();
            picture.LocalScale = Vector3.One;
            picture.LocalRotationZ = 0f;
            picture.LocalPosition = Vector3.Zero;
        }

        var record = EnemyManager.GetEnemyCFGByID(enemyID);
        ShowPoints(hpPoints, record?.ui_hp ?? 0);
        ShowPoints(moveSpeedPoints, record?.ui_moveSpeed ?? 0);
        ShowPoints(atkPoints, record?.ui_atk ?? 0);
        txt_des.Content = record == null ? string.Empty : LanguageManager.GetString(record.ui_des);
        obj_RedPoint.SetActive(enemyID == ConfigManager.Instance.GetNewEnemyID());
    }

    /// <summary>The parts its template built; handed in as the template is made.</summary>
    internal EnemyInfoParts Parts { get; set; } = null!;

    protected override void UIGetComponent()
    {
        if (copiedFrom != null)
        {
            Parts = Parts.In(copiedFrom, Transform);
            copiedFrom = null;
        }

        tran_atb1 = Parts.tran_atb1;
        tran_atb2 = Parts.tran_atb2;
        tran_atb3 = Parts.tran_atb3;
        txt_des = Parts.txt_des;
        obj_RedPoint = Parts.obj_RedPoint;
        TakePoints(Parts.hpPoints, hpPoints);
        TakePoints(Parts.moveSpeedPoints, moveSpeedPoints);
        TakePoints(Parts.atkPoints, atkPoints);
    }

    /// <summary>A copy (the list's entries are copies of the prototype) takes the original's parts, moved over to its own tree once the whole copy exists.</summary>
    protected override void CopyFrom(Component source)
    {
        var original = (UIItem_EnemyInfo)source;
        Parts = original.Parts;
        copiedFrom = original.Transform;
    }

    /// <summary>Shows the first <paramref name="rating"/> points (all four above four, none at zero or below).</summary>
    private static void ShowPoints(GameObject[] points, int rating)
    {
        for (int i = 0; i < points.Length; i++)
        {
            points[i].SetActive(i < rating);
        }
    }

    private static void TakePoints(IReadOnlyList<GameObject> built, GameObject[] points)
    {
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = built[i];
        }
    }
}
