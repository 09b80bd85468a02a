using Wallguard.Battle;
using Wallguard.Config;

namespace Wallguard.UI;

/// <summary>
/// One marker per lane at the right edge of the field, shown while an enemy of that lane is still beyond the
/// edge: what walks in next can be seen coming. Child k marks lane k (0 the top lane).
/// </summary>
public sealed class UIItem_LaneMarkers : Component
{
    /// <summary>The field's lanes, one marker each.</summary>
    public const int Lanes = 5;

    /// <summary>Units above the lane line where the marker sits: about the middle of an ordinary enemy.</summary>
    public const float MarkerLift = 0.45f;

    /// <summary>UI units between the marker's middle and the screen's right edge.</summary>
    public const float EdgeInset = 26f;

    /// <summary>Half an ordinary enemy's width: one whose middle is this far beyond the edge shows nothing of itself yet.</summary>
    public const float BodyHalfWidth = 0.5f;

    private GameObject[] markers = Array.Empty<GameObject>();

    /// <summary>Whether lane <paramref name="lane"/> has an enemy wholly beyond the right edge of the field as the camera shows it.</summary>
    public static bool HasEnemyBeyondEdge(int lane, float rightEdge)
    {
        var enemies = EnemyManager.AllEnemies;
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (enemy.myLayer == lane && enemy.GameObject.ActiveInHierarchy && enemy.Transform.Position.X > rightEdge + BodyHalfWidth)
            {
                return true;
            }
        }

        return false;
    }

    protected override void Awake()
    {
        markers = new GameObject[Transform.ChildCount];
        for (int i = 0; i < markers.Length; i++)
        {
            markers[i] = Transform.GetChild(i).GameObject;
            markers[i].SetActive(false);
        }
    }

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        var layer = UILayer.Instance;
        if (camera == null || layer == null)
        {
            return;
        }

        float rightEdge = camera.Transform.Position.X + camera.HalfWidth;
        var lanes = ConfigManager.Instance.EnemySpawnPointArray;
        var screen = layer.ScreenRect();
        float screenRight = screen.X + screen.Width;
        for (int lane = 0; lane < markers.Length && lane < lanes.Length; lane++)
        {
            bool show = HasEnemyBeyondEdge(lane, rightEdge);
            if (markers[lane].ActiveSelf != show)
            {
                markers[lane].SetActive(show);
            }

            if (show)
            {
                var at = layer.WorldToUI(new Vector3(rightEdge, lanes[lane].Y + MarkerLift, 0f));
                markers[lane].Transform.Position = new Vector3(screenRight - EdgeInset, at.Y, at.Z);
            }
        }
    }
}
