using System.IO;
using Wallguard.Engine.Armatures;

namespace Wallguard.Tests.Engine;

/// <summary>
/// A small puppet on its own resources folder: "body" and "front" sprite parts and an empty "anchor"; "run" loops
/// 0.4 s with a "step" event at its start, "attack" plays once in 0.25 s with "hit" at 0.12 s and "fx" at 0.14 s.
/// </summary>
internal sealed class ArmatureFixture : IDisposable
{
    public const string Json = """
        {
          "name": "dummy",
          "parts": [
            { "name": "front", "sprite": "Art/Dummy/front.svg", "x": 0.5, "order": 2 },
            { "name": "body", "sprite": "Art/Dummy/body.svg", "pivot": [0.5, 0], "y": 0.1, "order": 1 },
            { "name": "anchor", "order": 3 }
          ],
          "animations": [
            { "name": "run", "duration": 0.4, "playTimes": 0,
              "tracks": [ { "part": "body", "keys": [ { "t": 0, "x": 0 }, { "t": 0.4, "x": 4 } ] } ],
              "events": [ { "t": 0, "name": "step" } ] },
            { "name": "attack", "duration": 0.25, "playTimes": 1,
              "tracks": [ { "part": "body", "keys": [ { "t": 0.25, "rotation": 90, "alpha": 0.5 } ] } ],
              "events": [ { "t": 0.12, "name": "hit" }, { "t": 0.14, "name": "fx" } ] }
          ]
        }
        """;

    private readonly string folder;

    public ArmatureFixture()
    {
        folder = Path.Combine(Path.GetTempPath(), "wallguard-armature-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "Art", "Dummy"));
        File.WriteAllText(Path.Combine(folder, "Art", "Dummy", "body.svg"), """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="80"></svg>""");
        File.WriteAllText(Path.Combine(folder, "Art", "Dummy", "front.svg"), """<svg xmlns="http://www.w3.org/2000/svg" width="20" height="20"></svg>""");
        Wallguard.Engine.Platform.Resources.Root = folder;
        Data = ArmatureLibrary.Parse(Json, "dummy");
    }

    public ArmatureData Data { get; }

    /// <summary>Events heard by the armatures made here, as "type:name" ("complete:attack" for a completion).</summary>
    public List<string> Heard { get; } = new();

    public Armature Build(string name = "dummy")
    {
        Armature armature;
        using (World.Current!.BeginBuild())
        {
            armature = new GameObject(name).AddComponent<Armature>();
            armature.Build(Data);
        }

        armature.AddEventListener(ArmatureEvent.FrameEvent, (type, e) => Heard.Add(type + ":" + e.Name));
        armature.AddEventListener(ArmatureEvent.Complete, (type, e) => Heard.Add(type + ":" + e.AnimationName));
        return armature;
    }

    public int Count(string entry) => Heard.FindAll(heard => heard == entry).Count;

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
