using Quillmoor.Engine.Scenes;
using Quillmoor.Lobby.UI;
using Quillmoor.TestSupport.App;

namespace Quillmoor.Bench.Lists;

/// <summary>The lobby list's own rows destroyed at once, among the live components of a busy app, timed to the end of the frame that removes them.</summary>
internal static class RowClearing
{
    private const int Rows = 1000;
    private const int Live = 25_000;
    private const int Rounds = 5;

    public static Figure Measure()
    {
        using var app = new TestApp();
        var engine = app.Engine;
        var screen = new GameObject(engine, "Screen");
        screen.AddComponent<Engine.UI.Canvas>();
        var rest = new GameObject(engine, "Rest", screen);
        var list = new GameObject(engine, "List", screen);
        var perRow = Components(LobbyListPanelBuilder.Row(list));
        GameObject.Destroy(list.Children[0]);
        app.Step();
        // The rest of the app is made first, as a scene is before its list fills.
        while (Components(screen) + (Rows * perRow) < Live)
            LobbyListPanelBuilder.Row(rest);

        var clears = new Samples();
        var live = 0;
        for (var round = 0; round < Rounds + 1; round++)
        {
            for (var i = 0; i < Rows; i++)
                LobbyListPanelBuilder.Row(list);
            app.Step();
            live = Components(screen);
            var sample = new Samples();
            sample.Time(() =>
            {
                for (var i = list.Children.Count - 1; i >= 0; i--)
                    GameObject.Destroy(list.Children[i]);
                app.Step();
            });
            if (round > 0)
                clears.Add(sample.Median);
            if (list.Children.Count != 0)
                throw new InvalidOperationException("The rows were not cleared.");
        }
        return new Figure($"clearing {Rows:N0} lobby rows ({perRow} components each) among {live:N0} live components, to the end of the frame",
            $"median {Samples.Ms(clears.Median)}, slowest {Samples.Ms(clears.Percentile(100))} over {clears.Count}", "20 ms", clears.Median <= 20);
    }

    /// <summary>The live components at and under an object.</summary>
    private static int Components(GameObject node)
    {
        var count = node.ActiveInHierarchy ? node.Components.Count(c => c.IsActiveAndEnabled) : 0;
        foreach (var child in node.Children)
            count += Components(child);
        return count;
    }
}
