using Wallguard.Battle;
using Wallguard.Core;

namespace Wallguard.Automation;

/// <summary>
/// Plays the game like a player would, through the real pointer: during a stage it holds the pointer on the
/// body of the enemy nearest the wall; between stages it starts the next one. The host asks it for the
/// pointer before every frame. It counts the stages it saw end.
/// </summary>
public sealed class AutoplayBot
{
    /// <summary>Seconds the bot waits on the menu before it starts the next stage, as a player would.</summary>
    private const float MenuPause = 0.5f;

    private readonly Action<bool> onStageResult;
    private float menuTime;
    private bool registered;

    public AutoplayBot()
    {
        onStageResult = OnStageResult;
    }

    public int StagesWon { get; private set; }

    public int StagesLost { get; private set; }

    public int StagesPlayed => StagesWon + StagesLost;

    /// <summary>The pointer for the next frame: a screen position (origin bottom left) and whether it is held.</summary>
    public void Decide(float deltaTime, out Vector2 screenPoint, out bool held)
    {
        screenPoint = Vector2.Zero;
        held = false;
        if (!registered)
        {
            EventManager<bool>.Instance.Registe(Eu_Event.OnStageResult, onStageResult);
            registered = true;
        }

        var loader = GameLoader.Instance;
        if (loader == null || !loader.HasBooted)
        {
            return;
        }

        if (loader.IsStageRunning)
        {
            menuTime = 0f;
            var target = EnemyManager.GetEnemy_NearestToGoal();
            var camera = Camera.Main;
            if (target != null && camera != null)
            {
                var screen = camera.WorldToScreenPoint(target.Transform.Position);
                screenPoint = new Vector2(screen.X, screen.Y);
                held = true;
            }

            return;
        }

        menuTime += deltaTime;
        if (menuTime >= MenuPause && IsMenuReady())
        {
            menuTime = 0f;
            loader.StageStart();
        }
    }

    private static bool IsMenuReady() => UI.UI_Menu.Instance == null || UI.UI_Menu.Instance.UIState == UI.UIState.Show;

    private void OnStageResult(bool won)
    {
        if (won)
        {
            StagesWon++;
        }
        else
        {
            StagesLost++;
        }
    }
}
