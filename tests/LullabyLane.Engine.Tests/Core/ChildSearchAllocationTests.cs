/*
 * Guards the component searches against garbage: a small tree is searched once to fill a list,
 * then repeatedly under an allocation check that must count nothing.
 */
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Tests.Support;

namespace LullabyLane.Engine.Tests.Core;

public class ChildSearchAllocationTests : Fixture
{
    private sealed class Marker : Component;

    [Fact]
    public void Searching_a_hierarchy_for_components_into_a_kept_list_allocates_nothing()
    {
        var root = World.CreateObject("root");
        for (int i = 0; i < 5; i++)
        {
            var branch = World.CreateChild($"branch {i}", root);
            for (int j = 0; j < 4; j++) World.CreateChild($"leaf {i}.{j}", branch).AddComponent<Marker>();
        }
        // Five branches of four leaves give 20 markers, so 32 slots hold them without the list
        // growing.
        var found = new List<Marker>(32);
        root.GetComponentsInChildren(found);
        Assert.Equal(20, found.Count);

        Allocations.AssertNone(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                // Clearing keeps the list's capacity, so refilling it needs no new array.
                found.Clear();
                root.GetComponentsInChildren(found);
                root.GetComponentInChildren<Marker>();
            }
        });
    }
}
