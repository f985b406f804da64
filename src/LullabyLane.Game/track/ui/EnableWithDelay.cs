using System.Collections;
using LullabyLane.Engine.Core;
using LullabyLane.Engine.Timing;

namespace LullabyLane.Game.Track.Ui;

/// <summary>Reveals its list one by one when shown: each entry waits its seconds after the previous one appeared.</summary>
public sealed class EnableWithDelay : Component
{
    public List<ObjectsToShow> ObjectsToShow = [];

    protected override void OnEnabled()
    {
        foreach (var entry in ObjectsToShow) entry.obj.OrNull()?.SetActive(false);
        StartRoutine(ShowButton(ObjectsToShow));
    }

    // Hiding the panel stops the reveal with it; the next show starts again from the first entry.
    protected override void OnDisabled() => StopAllRoutines();

    public IEnumerator ShowButton(List<ObjectsToShow> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            yield return Wait.Seconds(list[i].time);
            delay(i);
            yield return Wait.Frame;
        }
    }

    public void delay(int index)
    {
        if ((uint)index < (uint)ObjectsToShow.Count) ObjectsToShow[index].obj.OrNull()?.SetActive(true);
    }
}
