namespace Wallguard.Battle;

/// <summary>Fits the world camera to the screen's aspect (the design width always shows) and zooms it in and out for the menu.</summary>
public sealed class CameraManager : Component
{
    private static readonly SessionLocal<CameraManager?> InstanceSlot = new();

    /// <summary>Width over height of the 1334 × 750 design.</summary>
    public const float DesignAspect = 1.7786666f;

    /// <summary>Seconds one zoom step takes.</summary>
    private const float ZoomSeconds = 0.3f;

    private const float ZoomFactor = 1.1f;

    public static CameraManager? Instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    public Camera myCamera { get; private set; } = null!;

    public float TargetSize { get; private set; }

    /// <summary>Size units per second of a zoom.</summary>
    public float Speed { get; private set; }

    public float standardSize = 3.75f;

    /// <summary>The fitted size: 3.75 on a screen at least as wide as the design, more on a narrower one.</summary>
    public float size { get; private set; } = 3.75f;

    public void ResolutionAdaptor()
    {
        float aspect = Screen.Width / (float)Screen.Height;
        if (aspect < DesignAspect)
        {
            size = DesignAspect / aspect * standardSize;
            myCamera.OrthographicSize = size;
        }

        Speed = (size - (size / ZoomFactor)) / ZoomSeconds;
    }

    /// <summary>Zooms in (value &lt; 0) to the fitted size / 1.1, or back out to the fitted size.</summary>
    public void Zoom(float value)
    {
        TargetSize = value < 0f ? size / ZoomFactor : size;
        if (myCamera.OrthographicSize != TargetSize)
        {
            StartCoroutine(DoZoom());
        }
    }

    protected override void Awake()
    {
        Instance = this;
        myCamera = GetComponent<Camera>() ?? throw new InvalidOperationException("the camera manager sits on the world camera");
        Speed = (size - (size / ZoomFactor)) / ZoomSeconds;
    }

    private IEnumerator DoZoom()
    {
        while (true)
        {
            float current = myCamera.OrthographicSize;
            if (TargetSize > current)
            {
                current += Speed * Time.DeltaTime;
                if (current < TargetSize)
                {
                    myCamera.OrthographicSize = current;
                    yield return null;
                    continue;
                }
            }
            else if (TargetSize < current)
            {
                current -= Speed * Time.DeltaTime;
                if (current > TargetSize)
                {
                    myCamera.OrthographicSize = current;
                    yield return null;
                    continue;
                }
            }

            myCamera.OrthographicSize = TargetSize;
            yield break;
        }
    }
}
