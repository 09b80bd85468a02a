namespace Wallguard.Bench.Window;

/// <summary>A running game the window bench draws: its session, and the bench's own part of each frame before the step.</summary>
public interface IBenchScene
{
    GameSession Session { get; }

    void BeforeFrame();
}
