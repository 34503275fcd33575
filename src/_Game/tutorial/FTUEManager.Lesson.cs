using System.Numerics;
using Engine;

public partial class FTUEManager
{
    /// <summary>Seconds of real time the pointing hand takes from start to end, and rests at the start before each move.</summary>
    public const float GestureSeconds = 1f, GesturePause = 0.5f;

    // Editor values: set where the scene is assembled (Setup).
    private FTUEHand? _ftueHandPrefab;
    private FTUEText? _ftueTextPrefab;
    private Transform? _battleMenu;
    private Func<Transform?>? _deckMenu;

    private static FTUEHand? CurrentFTUEHand;
    private static FTUEText? CurrentFTUEText;

    /// <summary>The pointing hand of the lesson on screen; none between lessons.</summary>
    public static FTUEHand? PointingHand => IsAlive(CurrentFTUEHand) && CurrentFTUEHand.IsPlaying ? CurrentFTUEHand : null;

    /// <summary>The caption of the lesson on screen; none between lessons.</summary>
    public static FTUEText? Caption => IsAlive(CurrentFTUEText) && CurrentFTUEText.IsPlaying ? CurrentFTUEText : null;

    /// <summary>
    /// The pointer and caption templates and the nodes of the battle and deck screens the lessons show them under; the
    /// deck screen's is asked for when one of its lessons shows.
    /// </summary>
    public void Setup(FTUEHand handTemplate, FTUEText captionTemplate, Transform battleMenu, Func<Transform?> deckMenu)
    {
        _ftueHandPrefab = handTemplate;
        _ftueTextPrefab = captionTemplate;
        _battleMenu = battleMenu;
        _deckMenu = deckMenu;
    }

    /// <summary>
    /// The lesson's pointer loops the gesture from <paramref name="from"/> to <paramref name="to"/> under the screen's node,
    /// the caption at the screen's centre; the pointer is drawn over the caption. Without a set-up controller the lesson
    /// runs without them.
    /// </summary>
    private static void ShowLesson(bool onDeckScreen, Vector2 from, Vector2 to, string caption)
    {
        StopLessonVisuals();
        if (Existing is not { } manager || (onDeckScreen ? manager._deckMenu?.Invoke() : manager._battleMenu) is not { } parent || !IsAlive(parent)) return;
        if (manager._ftueHandPrefab is { } hand && IsAlive(hand))
        {
            CurrentFTUEHand = Instantiate(hand, parent);
            CurrentFTUEHand.Play(from, to, GestureSeconds, GesturePause);
        }
        if (manager._ftueTextPrefab is { } text && IsAlive(text))
        {
            CurrentFTUEText = Instantiate(text, parent);
            CurrentFTUEText.Play(caption, ViewportPoint(0.5f, 0.5f));
        }
        CurrentFTUEHand?.transform.SetAsLastSibling();
    }

    /// <summary>The pointer and the caption fade out and remove themselves; the lesson forgets them.</summary>
    private static void StopLessonVisuals()
    {
        if (IsAlive(CurrentFTUEHand)) CurrentFTUEHand.Stop();
        if (IsAlive(CurrentFTUEText)) CurrentFTUEText.Stop();
        CurrentFTUEHand = null;
        CurrentFTUEText = null;
    }

    /// <summary>A point of the viewport (0..1 each way, from the bottom left) in screen pixels, through the main camera.</summary>
    private static Vector2 ViewportPoint(float x, float y)
    {
        if (Camera.main is not { } camera) return new Vector2(Screen.width * x, Screen.height * y);
        var point = camera.ViewportToScreenPoint(new Vector3(x, y, 0f));
        return new Vector2(point.X, point.Y);
    }

    private static Vector2 ScreenPosition(AUICard card) => new(card.transform.position.X, card.transform.position.Y);

    /// <summary>
    /// Leaves a lesson that is on screen without finishing it (the level it was shown in is left or loaded again): the
    /// game runs again, every card may be picked up, nothing is saved, and the lesson comes back when its moment comes.
    /// </summary>
    public static void AbandonLesson()
    {
        if (!ActiveFTUE) return;
        StopLessonVisuals();
        ActiveFTUE = false;
        LimitCardUsage = false;
        UsableCards = null;
        UICardBattle.Event_OnCardUse -= EndBattleCardFTUE;
        AUICard.Event_OnMergeCard -= EndMergeFTUE;
        Player.Event_OnPlayerFallen -= AbandonLesson;
        Time.timeScale = 1f;
    }
}
