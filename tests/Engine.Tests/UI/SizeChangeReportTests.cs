/*
 * Counts size callbacks on four rectangles in one canvas, each with its own SizeWatcher. The test
 * changes sizes, activity and parents, calls Step to have the reports delivered, and then compares
 * counts. Counts are not reset, so each expectation builds on the ones before.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Size changes reach the dimension hooks however they come about, though only changed branches are looked at.</summary>
public sealed class SizeChangeReportTests : UITest
{
    private sealed class SizeWatcher : UIBehaviour
    {
        public int Changes;
        protected override void OnRectTransformDimensionsChange() => Changes++;
    }

    private static (RectTransform Rect, SizeWatcher Watcher) Watched(string name, Transform parent, Vector2 size)
    {
        var rect = UIFactory.CreateRect(name, parent, size);
        return (rect, rect.gameObject.AddComponent<SizeWatcher>());
    }

    [Fact]
    public void Changes_below_plain_objects_inside_hidden_branches_and_after_a_move_are_each_reported_once()
    {
        var canvas = NewCanvas();
        var plain = new GameObject("plain").transform;
        plain.SetParent(canvas.transform, false);
        var (deep, deepWatcher) = Watched("deep", plain, new Vector2(10, 10));
        var (panel, panelWatcher) = Watched("panel", canvas.transform, new Vector2(100, 100));
        var stretched = UIFactory.CreateStretched("stretched", panel);
        var stretchedWatcher = stretched.gameObject.AddComponent<SizeWatcher>();
        var (hidden, hiddenWatcher) = Watched("hidden", canvas.transform, new Vector2(20, 20));
        var other = UIFactory.CreateRect("other", canvas.transform, new Vector2(300, 300));
        Step();
        Assert.All(new[] { deepWatcher, panelWatcher, stretchedWatcher, hiddenWatcher }, w => Assert.Equal(1, w.Changes));

        deep.sizeDelta = new Vector2(11, 11);
        // Only the panel is written to, yet its stretched child must be reported too, since its
        // size comes from the panel.
        panel.sizeDelta = new Vector2(200, 100);
        hidden.gameObject.SetActive(false);
        // Resized while inactive, so the report is held back: the count stays 1 until the object
        // is active again and a frame has passed.
        hidden.sizeDelta = new Vector2(30, 30);
        Step();
        Assert.Equal(2, deepWatcher.Changes);
        Assert.Equal(2, panelWatcher.Changes);
        Assert.Equal(2, stretchedWatcher.Changes);
        Assert.Equal(1, hiddenWatcher.Changes);

        hidden.gameObject.SetActive(true);
        // Moving from a 200 × 100 parent to a 300 × 300 one changes the stretched size, which
        // gives this watcher its third report.
        stretched.SetParent(other, false);
        Step();
        Assert.Equal(2, hiddenWatcher.Changes);
        Assert.Equal(3, stretchedWatcher.Changes);
        Step();
        Assert.All(new[] { deepWatcher, panelWatcher, stretchedWatcher, hiddenWatcher }, w => Assert.Equal(2 + (w == stretchedWatcher ? 1 : 0), w.Changes));
    }
}
