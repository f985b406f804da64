/*
 * Checks that creating the input system after the interface logs an error yet still delivers
 * presses. It builds its own host because UIFixture creates the input system in its constructor,
 * before a test could make the interface first.
 */
using System.Numerics;
using LullabyLane.Engine.Hosting;
using LullabyLane.Engine.Input;
using LullabyLane.Engine.UI;

namespace LullabyLane.Engine.Tests.UI;

public class SystemOrderTests
{
    [Fact]
    public void An_input_system_made_after_the_interface_is_reported_and_presses_still_arrive()
    {
        var log = new TestLog();
        using var host = new HeadlessHost(log);
        host.World.ContinueAfterComponentErrors = false;
        host.World.System<UISystem>().SetScreenSize(1080, 1920); // a host that sizes the interface before making input
        host.Step();

        var pointer = new ScriptedInput();
        host.World.System<InputSystem>().Device = pointer;
        var canvas = host.World.CreateObject("Canvas").AddComponent<Canvas>();
        var field = host.World.CreateObject("Field", canvas.Transform).AddComponent<PointerArea>();
        field.Rect.Stretch();
        int presses = 0;
        field.Pressed += _ => presses++;

        pointer.Press(new Vector2(100, 100));
        host.Step(2);

        // Counts only errors that name the system, and there must be exactly one.
        Assert.Single(log.Errors, e => e.Contains("InputSystem"));
        Assert.Equal(1, presses);
    }
}
