/*
 * Steps a headless host three frames and expects a component's counter to read three, so one frame
 * means one Update call.
 */
namespace Wallguard.Tests.Engine;

public sealed class SmokeTests
{
    private sealed class Counter : Component
    {
        public int Updates;

        protected override void Update() => Updates++;
    }

    [Fact]
    public void A_component_is_updated_once_per_frame()
    {
        var host = new HeadlessHost();
        var counter = new GameObject("counter").AddComponent<Counter>();
        host.Step(3);
        Assert.Equal(3, counter.Updates);
    }
}
