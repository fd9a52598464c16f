/*
 * Calls the debug menu's service directly, in a played game that has reached home, to check canvas
 * settings, deletion by name and the scroll area it adds to a canvas.
 */
using Corvaly;

namespace Tests;

public sealed class DebugMenuServiceTests
{
    [Fact]
    public void Canvas_settings_wait_for_the_next_display_and_deleting_takes_every_page_of_the_name()
    {
        using var played = new PlayedGame(completed: 1, debugBuild: true);
        played.Career.ReachHome();
        var service = ServiceLocator.Get<DebugMenuService>();
        var canvas = service.DebugMenuCanvas!;

        service.SetSortingOrder(5);
        service.SetRenderModeToScreenSpaceCamera();
        // Both setters only store their values, so the canvas keeps its default order and has no
        // camera until something is shown.
        Assert.Equal((DebugMenuService.DefaultSortingOrder, null), (canvas.SortingOrder, service.CanvasCamera));
        service.ShowDebugMessage("Hello");
        Assert.Equal((5, Camera.Main), (canvas.SortingOrder, service.CanvasCamera));
        service.SetRenderModeToScreenSpaceOverlay();
        service.ApplyCanvasSettings();
        Assert.Null(service.CanvasCamera);

        var pages = service.GetDebugMenuNames().Count();
        service.DeleteDebugMenu(Playtest.DebugPlay.GamePage);
        // Two pages share this name and both go. The index pages - 2 is then one past the last
        // page, and must give an empty list rather than throw.
        Assert.Equal(pages - 2, service.GetDebugMenuNames().Count());
        Assert.Empty(service.GetDebugMenuItems(pages - 2));

        var area = new SceneObject("Area").With(new UiRect()).Add<UIDebugMenuContent>();
        service.AddToHierarchy(area, canvas);
        Assert.Equal(ScrollLimit.Elastic, area.Object.Get<ScrollView>().Limit);
    }
}
