namespace Wallguard.Engine.Core;

/// <summary>One session's value of a <see cref="SessionLocal{T}"/>.</summary>
internal abstract class SessionCell
{
    /// <summary>The cell a session begun after this one starts with; none when the value is not carried.</summary>
    public abstract SessionCell? CarryOver();
}

/// <inheritdoc cref="SessionCell"/>
internal sealed class SessionCell<T> : SessionCell
{
    public T Value;

    private readonly bool carried;

    public SessionCell(T value, bool carried)
    {
        Value = value;
        this.carried = carried;
    }

    public override SessionCell? CarryOver() => carried ? new SessionCell<T>(Value, carried) : null;
}
