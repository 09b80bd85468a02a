namespace Wallguard.Services;

/// <summary>
/// Where analytics records go: one edition's analytics service. <see cref="MultiPlatformAdaptor.GetAnalysisInterface"/>
/// picks the implementation.
/// </summary>
public abstract class AnalysisInterface
{
    /// <summary>Starts the service; <paramref name="OninitComplete"/> runs once, when it is ready to take records.</summary>
    public abstract void Init(Action OninitComplete);

    /// <summary>Delivers one text of records; false when it could not, so that the caller keeps them.</summary>
    public abstract bool Send(string data);
}
