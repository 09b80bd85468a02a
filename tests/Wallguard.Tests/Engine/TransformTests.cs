/*
 * Checks how a transform looks up descendants by path and how its world values are composed from
 * its ancestors. Each test makes a headless host first, then builds a small hierarchy of game
 * objects under it and compares what the transforms report with values worked out by hand. World
 * values are compared within a small tolerance, because the rotation goes through floating-point
 * arithmetic.
 */
namespace Wallguard.Tests.Engine;

public sealed class TransformTests
{
    [Theory]
    [InlineData("body", "body")]
    [InlineData("body/rect_info/btn_play", "btn_play")]
    [InlineData("body/missing", null)]
    [InlineData("rect_info", null)]
    [InlineData("a/x", "x")]
    [InlineData("a/y", null)]
    [InlineData("hidden/leaf", "leaf")]
    public void Find_follows_a_slash_path_of_child_names_taking_the_first_child_of_each_name(string path, string? expected)
    {
        new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        var root = new GameObject("root").Transform;
        var rectInfo = new GameObject("rect_info", new GameObject("body", root).Transform).Transform;
        new GameObject("btn_play", rectInfo);
        // Two children share the name "a", and only the first holds "x". So "a/x" is found while
        // "a/y" gives null: the search doesn't go back to try the second "a".
        new GameObject("x", new GameObject("a", root).Transform);
        new GameObject("y", new GameObject("a", root).Transform);
        var hidden = new GameObject("hidden", root);
        new GameObject("leaf", hidden.Transform);
        // An inactive object must still be found, and so must its children.
        hidden.SetActive(false);

        Assert.Equal(expected, root.Find(path)?.Name);
    }

    [Fact]
    public void World_values_follow_every_ancestor_and_survive_a_reparenting_that_keeps_them()
    {
        new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
        var grandparent = new GameObject("grandparent").Transform;
        var parent = new GameObject("parent", grandparent).Transform;
        var child = new GameObject("child", parent).Transform;
        parent.LocalPosition = new Vector3(3f, 4f, 0f);
        parent.LocalRotationZ = 90f;
        parent.LocalScale = new Vector3(2f, 2f, 1f);
        child.LocalPosition = new Vector3(1f, 0f, 0f);
        // The child's (1, 0) is scaled by 2 to (2, 0), turned 90 degrees to (0, 2), then moved by
        // (3, 4) to (3, 6).
        AssertClose(new Vector3(3f, 6f, 0f), child.Position);

        grandparent.LocalPosition = new Vector3(-1f, 0f, 0f);
        AssertClose(new Vector3(2f, 6f, 0f), child.Position);
        AssertClose(new Vector3(1f, 0f, 0f), parent.InverseTransformPoint(child.Position));

        // With no parent left, the child must take over the 90 degree turn and the scale of 2
        // itself to stay as it was.
        child.SetParent(null, worldPositionStays: true);
        AssertClose(new Vector3(2f, 6f, 0f), child.Position);
        Assert.Equal(90f, child.RotationZ, 3);
        Assert.Equal(2f, child.LossyScale.X, 3);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, "expected " + expected + ", got " + actual);
    }
}
