using System.Numerics;
using Mulbrecook.Art;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Records;

/// <summary>
/// Shows each achievement the moment it is earned: a card with its badge and name slides in,
/// stays a few seconds and fades out; several earned together follow one another, and those not
/// yet shown when the scene changes are shown by the next scene's toast. The card takes no clicks
/// (a click on it lands on whatever is below) and sits where it covers no control.
/// </summary>
public sealed class AchievementToast : Behaviour
{
    /// <summary>Seconds a toast is shown, sliding in and fading out included.</summary>
    public const float ShowSeconds = 3.5f;

    private const float FadeSeconds = 0.3f;
    private const float Slide = 40f;

    // Earned and not yet shown, kept across scenes.
    private static readonly Queue<Achievement> Waiting = new();

    // The toast of the scene on screen, if it has one.
    private static AchievementToast? _live;
    private float _shownFor = -1;
    private Vector2? _restingPosition;

    /// <summary>The card (hidden between toasts).</summary>
    public SceneObject? card;

    /// <summary>The card's fade.</summary>
    public CanvasGroup? fade;

    /// <summary>The badge picture.</summary>
    public Image? badge;

    /// <summary>The achievement's name.</summary>
    public Label? title;

    /// <summary>While this object is live (a lesson being read), the toast waits out of sight.</summary>
    public SceneObject? holdWhile;

    /// <summary>The achievement shown now, if any.</summary>
    public Achievement? Showing { get; private set; }

    /// <inheritdoc/>
    /// <summary>Forgets the achievements waiting to be shown.</summary>
    public static void ResetClassState()
    {
        Waiting.Clear();
        _live = null;
    }

    /// <summary>Shows a newly earned achievement on the scene's toast, or as soon as a scene with one is up.</summary>
    public static void Announce(Achievement a)
    {
        if (_live != null && _live.Showing == null)
        {
            _live.Show(a);
        }
        else
        {
            Waiting.Enqueue(a);
        }
    }

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        _live = this;
        if (Showing == null && Waiting.Count > 0)
        {
            Show(Waiting.Dequeue());
        }
        // Progress made before the record kept achievements (or while no scene could show them) is
        // earned as soon as a toast can tell it.
        RecordBook.Current?.CheckAchievements(StarsView.Live());
    }

    /// <inheritdoc/>
    protected override void OnDisabled()
    {
        if (_live == this)
        {
            _live = null;
        }
        if (Showing != null && _shownFor < ShowSeconds / 2)
        {
            // Cut short by the scene's end: the next scene shows it again, before the others.
            var rest = Waiting.ToArray();
            Waiting.Clear();
            Waiting.Enqueue(Showing);
            foreach (var a in rest)
            {
                Waiting.Enqueue(a);
            }
        }
        Showing = null;
        card!.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (Showing == null)
        {
            return;
        }
        if (holdWhile is { IsLive: true })
        {
            card!.SetActive(false);
            return;
        }
        if (!card!.ActiveSelf)
        {
            card.SetActive(true);
        }
        _shownFor += Host!.Time.UnscaledDeltaTime;
        if (_shownFor >= ShowSeconds)
        {
            Showing = null;
            card!.SetActive(false);
            card.Transform.AnchoredPosition = _restingPosition!.Value;
            if (Waiting.Count > 0)
            {
                Show(Waiting.Dequeue());
            }
            return;
        }
        var inT = Math.Clamp(_shownFor / FadeSeconds, 0f, 1f);
        var outT = Math.Clamp((ShowSeconds - _shownFor) / FadeSeconds, 0f, 1f);
        fade!.Alpha = Math.Min(inT, outT);
        card!.Transform.AnchoredPosition = _restingPosition!.Value + new Vector2(0, Slide * (1 - inT));
    }

    private void Show(Achievement a)
    {
        Showing = a;
        _shownFor = 0;
        badge!.Sprite = GameArt.Shared.Records.Badge(a.Badge, true);
        title!.Text = a.Name;
        fade!.Alpha = 0;
        _restingPosition ??= card!.Transform.AnchoredPosition;
        card!.Transform.AnchoredPosition = _restingPosition.Value + new Vector2(0, Slide);
        // The card comes up in the next update, unless something it must wait for is up by then.
        card.SetActive(false);
        Host!.Log.Write("achievement earned: " + a.Id);
        Audio.SoundManager.Instance?.Play_PowerUp();
    }
}
