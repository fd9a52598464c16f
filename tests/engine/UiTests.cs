/*
 * Checks the UI as a player meets it: taps, drags, wrapped text and copied rows. Show puts a
 * screen into the active scene, and Swipe feeds touches to the input frame by frame, so that
 * clicks and scrolling come about through the running engine. The layout and copy tests run no
 * frames and read sizes and positions straight after the call.
 */
using Content;

namespace Tests;

public sealed class UiTests
{
    static readonly Vector2 middle = Screen.Area.Centre;

    static void Show(params IEnumerable<SceneObject> screen) => Scenes.Active.Add(Ui.Root(screen));

    static Button Pill() => Ui.Pressable(Ui.Picture(null, 400, 100));

    /// <summary>
    /// Reports six touch positions from start to end, one before each frame, then an empty report
    /// that lifts the finger and a last frame to handle it. With equal ends it is a tap.
    /// </summary>
    static void Swipe(TestRun run, Vector2 from, Vector2 to)
    {
        for (var step = 0; step <= 5; step++)
        {
            Input.ReportTouches(new Touch(0, Vector2.Lerp(from, to, step / 5f)));
            run.Frames();
        }
        Input.ReportTouches();
        run.Frames();
    }

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("faded out", true)]
    [InlineData("turned over", true)]
    [InlineData("covered, but sorted higher", true)]
    [InlineData("covered by a clear image", false)]
    [InlineData("disabled", false)]
    [InlineData("not interactable", false)]
    [InlineData("group not interactable", false)]
    [InlineData("catching no hits", false)]
    [InlineData("no router", false)]
    public void A_tap_clicks_unless_a_gate_is_shut(string condition, bool clicks)
    {
        using var run = new TestRun();
        var (button, group) = (Pill(), new CanvasGroup());
        var cover = Ui.Dimmer(0);
        // Both "covered" cases switch the clear cover on. It is shown after the button's holder
        // and so lies over it, unless the button gets a canvas sorted higher.
        cover.Enabled = condition.StartsWith("covered");
        Show(Ui.Group("Holder", button).With(group), cover);
        // "nothing" and "covered by a clear image" need no case: the first changes nothing, the
        // second is set up by the cover alone.
        switch (condition)
        {
            case "faded out": group.Alpha = 0; break;
            case "turned over": button.Object.LocalEuler = new(0, 180, 0); break;
            case "covered, but sorted higher": button.With(new Canvas { OverridesSorting = true, SortingOrder = 1 }); break;
            case "disabled": button.Enabled = false; break;
            case "not interactable": button.Interactable = false; break;
            case "group not interactable": group.Interactable = false; break;
            case "catching no hits": button.TargetGraphic!.CatchesHits = false; break;
            case "no router": Scenes.Find<PointerRouter>()!.Enabled = false; break;
        }
        var clicked = false;
        button.Clicked.Subscribe(_ => clicked = true);

        Swipe(run, middle, middle);

        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_without_clicking_and_it_springs_back_from_its_end()
    {
        using var run = new TestRun();
        var rows = Enumerable.Range(0, 20).Select(_ => Pill()).ToList();
        // 20 rows of 100 in a view of 500 leave 1500 to scroll. Position 1 is the top end, where
        // the list starts.
        var list = Ui.Scroll(400, 500, Ui.Column(0, rows.Select(row => row.Object)).UiRect);
        Show(list);
        var clicks = 0;
        foreach (var row in rows) row.Clicked.Subscribe(_ => clicks++);
        run.Frames(2);
        Assert.Equal(1, list.VerticalPosition);

        Swipe(run, middle, middle - new Vector2(0, 200));
        // The list is already at its top, so dragging down pulls it past the end; it must then
        // come back by itself.
        Assert.True(list.VerticalPosition > 1);
        run.Seconds(2);
        Assert.Equal(1, list.VerticalPosition, 0.001f);

        Swipe(run, middle, middle + new Vector2(0, 200));
        // Dragging up by 200 of the 1500 would bring the list to about 0.87; the range leaves room
        // for a drag that starts late or glides on.
        Assert.InRange(list.VerticalPosition, 0.5f, 0.95f);
        Assert.Equal(0, clicks);
    }

    [Theory]
    [InlineData("Steer with one finger and glide over the jumps.")]
    [InlineData("指一本でハンドルを切り、ジャンプ台から滑空しよう。")]
    [InlineData("한\u00A0손가락으로\u00A0운전하고\u00A0점프대에서\u00A0활공하세요.")]
    public void A_column_grows_with_its_wrapped_paragraph_in_one_layout(string text)
    {
        using var run = new TestRun();
        var paragraph = Ui.Paragraph().Sized(300, 0);
        paragraph.Value = text;
        var column = Ui.Column(10, paragraph, Pill());
        Show(column);

        // A single rebuild has to settle the wrapped height and the column around it, as no frame
        // follows to correct it.
        Layout.Rebuild(column);

        Assert.InRange(paragraph.LineCount, 3, 5);
        // The 110 is the gap of 10 and the button's height of 100.
        Assert.Equal(paragraph.PreferredHeight + 110, column.UiRect.Size.Y, 0.01f);
    }

    [Fact]
    public void A_copied_row_keeps_its_children_in_place()
    {
        using var run = new TestRun();
        var row = Ui.ListRow("home", Ui.Plain("Home")).Docked(Anchor.Top, 0, -50);
        Show(row);

        var copy = row.Copy(row.Object.Parent);

        Assert.Equal(row.Object.Child("Icon").Position, copy.Object.Child("Icon").Position);
    }
}
