namespace Wallguard.Battle;

/// <summary>
/// The scene-wide pool of everything that comes and goes (enemies, projectiles, effects, HP bars, screens),
/// and the catalogue of loose sprites and materials looked up by name. A returned object rests in one of
/// <see cref="recycleBuffer"/> buckets and reaches its free list only that many end-of-frame steps later,
/// so work that still refers to it in the same frame never meets it reused. Free lists are first in, first out.
/// </summary>
public sealed class ObjectPool : Component
{
    private static readonly SessionLocal<ObjectPool?> InstanceSlot = new();

    /// <summary>The grey look of disabled widgets.</summary>
    public const string GrayMaterialName = "UI-Default-Gray";

    private static readonly string[] ResNames = Enum.GetNames<Eu_ResName>();

    public readonly List<Material> allMaterialList = new();
    public readonly List<Sprite> allSpriteList = new();
    public readonly Dictionary<string, Func<GameObject>> templateDict = new(StringComparer.Ordinal);
    public readonly Dictionary<string, Queue<GameObject>> poolDict = new(StringComparer.Ordinal);

    /// <summary>Number of deferral buckets.</summary>
    public int recycleBuffer = 6;

    public int recycleBufferCount;

    private List<GameObject>[] bufferArray = Array.Empty<List<GameObject>>();

    public static ObjectPool? Instance
    {
        get => InstanceSlot.Value;
        private set => InstanceSlot.Value = value;
    }

    /// <summary>Hands out a ready object of the named template, or none (and an error line) when there is no such template.</summary>
    public GameObject? GetObject(string name)
    {
        if (poolDict.TryGetValue(name, out var free))
        {
            if (free.Count > 0)
            {
                var pooled = free.Dequeue();
                pooled.Transform.SetParent(null);
                pooled.SetActive(true);
                return pooled;
            }
        }
        else
        {
            poolDict[name] = new Queue<GameObject>();
        }

        if (!templateDict.TryGetValue(name, out var build))
        {
            Log.Error("找不到Prefab " + name);
            return null;
        }

        GameObject created;
        using (World.Current!.BeginBuild())
        {
            created = build();
            created.Name = name;
        }

        return created;
    }

    public GameObject? GetObject(Eu_ResName eu_ResName) => GetObject(ResNames[(int)eu_ResName]);

    /// <summary>Files every template of <paramref name="catalog"/> under its name (the scene builder hands it in as it makes the pool).</summary>
    public void LoadTemplates(ITemplateCatalog catalog)
    {
        foreach (string name in catalog.Names)
        {
            if (catalog.TryGet(name, out var build))
            {
                templateDict[name] = build;
            }
        }
    }

    /// <summary>Takes an object back; it becomes available again after the deferral. The caller must not touch it afterwards.</summary>
    public void ReturnObject(GameObject gameObject)
    {
        gameObject.SetActive(false);
        gameObject.Transform.SetParent(Transform, worldPositionStays: false);
        int bucket = recycleBufferCount == 0 ? bufferArray.Length - 1 : recycleBufferCount - 1;
        bufferArray[bucket].Add(gameObject);
    }

    public Sprite? GetSprite(string pName)
    {
        for (int i = 0; i < allSpriteList.Count; i++)
        {
            if (allSpriteList[i].Name == pName)
            {
                return allSpriteList[i];
            }
        }

        return null;
    }

    public Material? GetMaterial(string pName)
    {
        for (int i = 0; i < allMaterialList.Count; i++)
        {
            if (allMaterialList[i].Name == pName)
            {
                return allMaterialList[i];
            }
        }

        return null;
    }

    protected override void Awake()
    {
        Instance = this;
        bufferArray = new List<GameObject>[Math.Max(1, recycleBuffer)];
        for (int i = 0; i < bufferArray.Length; i++)
        {
            bufferArray[i] = new List<GameObject>();
        }

        allMaterialList.Add(new Material(GrayMaterialName, grayscale: true));
        allSpriteList.AddRange(Sprites.LoadFolder("Sprite"));
    }

    protected override void OnEndOfFrame()
    {
        var bucket = bufferArray[recycleBufferCount];
        for (int i = 0; i < bucket.Count; i++)
        {
            var gameObject = bucket[i];
            if (!poolDict.TryGetValue(gameObject.Name, out var free))
            {
                free = new Queue<GameObject>();
                poolDict[gameObject.Name] = free;
            }

            free.Enqueue(gameObject);
        }

        bucket.Clear();
        recycleBufferCount = (recycleBufferCount + 1) % bufferArray.Length;
    }
}
