/*
 * Loads the showroom scene and checks which page opens and how paging behaves. Open sets the page
 * variable, installs the game, loads the scene and returns its one ShowroomPager, which the tests
 * then question or turn.
 */
using LullabyLane.Game.Showroom;

namespace LullabyLane.Game.Tests.Showroom;

public class ShowroomTests : GameFixture
{
    /// <summary>
    /// Names match regardless of case and numbers count from zero, so "2" is the third page. An
    /// unset variable opens the first page silently, while an unknown name or number does so with
    /// an error.
    /// </summary>
    [Theory]
    [InlineData(null, "Meshes")]
    [InlineData("effects", "Effects")]
    [InlineData("2", "Mother")]
    [InlineData("99", "Meshes")]
    [InlineData("Nowhere", "Meshes")]
    public void The_page_variable_opens_a_page_by_name_or_number(string? wanted, string opened)
    {
        var pager = Open(wanted);
        Assert.Equal(opened, pager.CurrentName);
        Assert.Equal(wanted is "99" or "Nowhere", Log.Errors.Any(e => e.Contains(ShowroomScene.PageVariable)));
    }

    [Fact]
    public void Paging_wraps_round_and_shows_one_page_at_a_time()
    {
        var pager = Open(null);
        int last = pager.PageCount - 1;
        Assert.Equal(ShowroomScene.PageNames, pager.PageNames);

        pager.Previous();
        Assert.Equal(last, pager.Current);
        pager.Next();
        Assert.Equal(0, pager.Current);
        // Page numbers wrap: with n pages last + 3 is n + 2, which leaves 2.
        pager.Show(last + 3);
        Assert.Equal(2, pager.Current);

        // Goes through the roots of all pages, so a page left switched on by an earlier turn is
        // caught.
        for (int i = 0; i < pager.PageCount; i++)
            Assert.All(pager.PageObjects(i), root => Assert.Equal(i == pager.Current, root.ActiveSelf));
        Assert.Equal($"3 / {pager.PageCount}", pager.Counter!.Value);
        Assert.Equal("Mother", pager.Title!.Value);
    }

    private ShowroomPager Open(string? page)
    {
        // Environment variables belong to the whole process, so the old value is put back even if
        // loading throws, and other tests do not inherit the page.
        string? before = System.Environment.GetEnvironmentVariable(ShowroomScene.PageVariable);
        System.Environment.SetEnvironmentVariable(ShowroomScene.PageVariable, page);
        try
        {
            GameBoot.Install(World);
            World.Scenes.LoadAsync(World.Scenes.IndexOf(ShowroomScene.SceneName));
            // Stepped while the variable is still set, because the scene reads it as it loads.
            Host.Step(2);
        }
        finally
        {
            System.Environment.SetEnvironmentVariable(ShowroomScene.PageVariable, before);
        }
        return World.Scenes.ActiveScene.RootObjects.Select(r => r.GetComponent<ShowroomPager>()).Single(p => p is not null)!;
    }
}
