namespace Wallguard.UI;

/// <summary>The first screen of every start-up: waits its life time, fits the UI and world cameras to the screen, and closes.</summary>
public sealed class UI_Resolution : BaseUI<UI_Resolution>
{
    /// <summary>Seconds the screen waits before fitting (the screen reports its final size by then).</summary>
    public float lifeTime = 1f;

    public float lifeTimeCount { get; private set; }

    public bool startAdapt { get; private set; }

    /// <summary>Starts the wait; the platform adaptor calls it right after showing the screen.</summary>
    public void StartAdapt() => startAdapt = true;

    protected override void OnOpen()
    {
        startAdapt = false;
        lifeTimeCount = 0f;
    }

    protected override void Update()
    {
        if (!startAdapt)
        {
            return;
        }

        lifeTimeCount += Time.DeltaTime;
        if (lifeTimeCount >= lifeTime)
        {
            startAdapt = false;
            UILayer.Instance?.ResolutionAdaptor();
            Battle.CameraManager.Instance?.ResolutionAdaptor();
            Close();
        }
    }
}
