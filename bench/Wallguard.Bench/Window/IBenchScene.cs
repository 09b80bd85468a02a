namespace Wallguard.Bench.Window;

/// <summary>A running game the window bench draws; the bench's own part of each frame, if any, is the pointer source of its session's driver.</summary>
public interface IBenchScene
{
    GameSession Session { get; }
}
