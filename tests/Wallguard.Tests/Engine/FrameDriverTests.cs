using Wallguard.Engine.Input;

namespace Wallguard.Tests.Engine;

/// <summary>The one loop of every host: what a pointer source decides is what the frame's game code reads.</summary>
public sealed class FrameDriverTests
{
    private static readonly Vector2 At = new(100f, 200f);

    /// <summary>
    /// The inputs a source gives frame after frame, and what the pointer and the Escape key read on each: "P"
    /// pressed, "H" held, "R" released, "-" up; "E" when Escape went down that frame, "e" while it is held after
    /// that. Two whole clicks reported on back-to-back frames stay two clicks.
    /// </summary>
    [Theory]
    [InlineData("down down", "PH H")]
    [InlineData("down up", "PH R")]
    [InlineData("tap up", "PH R")]
    [InlineData("escape escape", "-E -e")]
    [InlineData("escape up", "-E -")]
    [InlineData("none none", "- -")]
    [InlineData("down none", "PH H")]
    [InlineData("tap tap up up", "PH R PH R")]
    [InlineData("down tap up up", "PH R PH R")]
    [InlineData("tap up tap up", "PH R PH R")]
    public void The_source_s_input_is_what_the_frame_reads(string inputs, string expected)
    {
        var world = World.Create();
        var source = new Queue<PointerInput?>();
        foreach (string input in inputs.Split(' '))
        {
            source.Enqueue(input switch
            {
                "down" => new PointerInput(At, true),
                "tap" => new PointerInput(At, false, Tapped: true),
                "escape" => new PointerInput(At, false, Keys: PointerInput.KeyBit(Key.Escape)),
                "up" => new PointerInput(At, false),
                _ => null,
            });
        }

        var driver = new FrameDriver(world);
        var seen = new List<string>();
        int frames = source.Count;
        for (int frame = 0; frame < frames; frame++)
        {
            driver.Source = source.Dequeue() is { } next ? new Fixed(next) : null;
            driver.Step(1f / 60f);
            seen.Add(Read());
        }

        Assert.Equal(expected, string.Join(' ', seen));
        Assert.Equal(inputs.StartsWith("none", StringComparison.Ordinal) ? Vector2.Zero : At, Pointer.Position);
    }

    private static string Read()
    {
        string pointer = (Pointer.Pressed ? "P" : string.Empty) + (Pointer.Held ? "H" : string.Empty) + (Pointer.Released ? "R" : string.Empty);
        string escape = Pointer.GetKeyDown(Key.Escape) ? "E" : Pointer.GetKey(Key.Escape) ? "e" : string.Empty;
        return (pointer.Length == 0 ? "-" : pointer) + escape;
    }

    private sealed class Fixed : IPointerSource
    {
        private readonly PointerInput input;

        public Fixed(PointerInput input) => this.input = input;

        public PointerInput Next(float deltaTime) => input;
    }
}
