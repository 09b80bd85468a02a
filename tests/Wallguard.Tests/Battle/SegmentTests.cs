using Wallguard.Battle;

namespace Wallguard.Tests.Battle;

public sealed class SegmentTests
{
    [Theory]
    // segment (x1, y1) → (x2, y2), point (px, py), radius → within
    [InlineData(0f, 0f, 4f, 0f, 2f, 0.9f, 1f, true)] // beside the middle: perpendicular distance
    [InlineData(0f, 0f, 4f, 0f, 2f, 1.1f, 1f, false)]
    [InlineData(0f, 0f, 4f, 0f, 5f, 0.5f, 1f, false)] // beyond the end: 0.5 from the line but 1.12 from the end point
    [InlineData(0f, 0f, 4f, 0f, 5f, 0f, 1f, true)] // exactly the radius from the end point
    [InlineData(0f, 0f, 4f, 0f, -0.6f, 0.6f, 1f, true)] // beyond the start, 0.85 from it
    [InlineData(0f, 0f, 3f, 3f, 3f, 0f, 2.2f, true)] // diagonal: projection (1.5, 1.5) inside the box, 2.12 away
    [InlineData(0f, 0f, 3f, 3f, 3f, 0f, 2f, false)]
    [InlineData(0f, 0f, 3f, 3f, 4f, 4.5f, 1f, false)] // past the diagonal's end: 0.5 off its line, 1.8 from its end
    [InlineData(0f, 4f, 0f, 0f, 0.5f, 2f, 0.6f, true)] // vertical, drawn downward
    [InlineData(1f, 1f, 1f, 1f, 1.5f, 1f, 0.5f, true)] // zero length: the distance to its point
    [InlineData(1f, 1f, 1f, 1f, 1.5f, 1f, 0.4f, false)]
    public void A_point_is_measured_across_the_segment_inside_its_box_and_to_the_nearer_end_outside(
        float x1, float y1, float x2, float y2, float px, float py, float radius, bool within)
    {
        bool result = EnemyManager.DistanceSquarePointToLine(new Vector3(x1, y1, 0f), new Vector3(x2, y2, 0f), new Vector3(px, py, 0f), radius);

        Assert.Equal(within, result);
    }
}
