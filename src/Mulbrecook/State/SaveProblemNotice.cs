using System.Numerics;
using Mulbrecook.Engine;
using Mulbrecook.Engine.Hosting;
using Mulbrecook.Engine.Rendering;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;
using Mulbrecook.Scenes;

namespace Mulbrecook.State;

/// <summary>
/// A small strip near the top of every screen, on the surviving object "SaveNotice", shown while
/// the last save of the progress failed ("Progress could not be saved: no space left on the disk.
/// Retrying…") and hidden again as soon as a save succeeds. It never takes a click. It looks at the
/// store once a frame and changes its text only when the reason changes, so it allocates nothing
/// while nothing changes.
/// </summary>
public sealed class SaveProblemNotice : Behaviour
{
    /// <summary>The surviving root's name.</summary>
    public const string RootName = "SaveNotice";

    /// <summary>The strip's path below the root: live while a save has failed.</summary>
    public const string StripPath = "SaveNotice/Strip";

    private const string Sorting = "Overlay";
    private const int SortingOrderOnTop = 31000;

    private SceneObject _strip = null!;
    private Label _text = null!;
    private string? _shown;

    /// <summary>The sentence shown for a reason.</summary>
    public static string Sentence(string reason) => "Progress could not be saved: " + reason + ". Retrying…";

    /// <summary>Builds the notice, hidden, and keeps it across scene loads.</summary>
    public static SaveProblemNotice Create(GameHost host)
    {
        var root = new SceneObject(RootName);
        root.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1920, 1080));
        var notice = root.AddComponent<SaveProblemNotice>();
        // Just below the header bars, so the wallet and the pause button stay in sight.
        var strip = UiFactory.Rect(root, "Strip", 0, 380, 1500, 76);
        var back = UiFactory.AddPicture(strip, null, new Color(0.55f, 0.08f, 0.05f, 0.92f), blocksClicks: false);
        back.SortingLayerName = Sorting;
        back.SortingOrder = SortingOrderOnTop;
        var text = UiFactory.Text(strip, "Text", string.Empty, 0, 0, 1460, 70, size: 32);
        text.SortingLayerName = Sorting;
        text.SortingOrder = SortingOrderOnTop + 1;
        notice._strip = strip;
        notice._text = text;
        strip.SetActive(false);
        host.KeepAcrossLoads(root);
        return notice;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var problem = Host!.Prefs.SaveProblem;
        if (ReferenceEquals(problem, _shown))
        {
            return;
        }
        _shown = problem;
        if (problem != null)
        {
            _text.Text = Sentence(problem);
        }
        _strip.SetActive(problem != null);
    }
}
