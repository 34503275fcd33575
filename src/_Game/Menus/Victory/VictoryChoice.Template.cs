using System.Numerics;
using Engine;
using Engine.UI;

namespace Menus;

public sealed partial class VictoryChoice
{
    private static readonly Vector2 ChoiceSize = new(210f, 294f);

    /// <summary>A card to tap: a gold ring behind it when picked, the face, and a line under it.</summary>
    public static VictoryChoice Build(Transform panel, int index)
    {
        var holder = UIFactory.CreateRect($"Choice {index + 1}", panel, ChoiceSize);
        holder.anchoredPosition = new Vector2(0f, -135f);
        var choice = holder.gameObject.AddComponent<VictoryChoice>();
        holder.gameObject.AddComponent<CanvasGroup>();
        choice._index = index;
        choice._ring = ScreenKit.Panel("Ring", holder, ScreenPalette.Gold, Vector2.Zero, ChoiceSize + new Vector2(26f, 26f));
        choice._ring.enabled = false;
        choice._face = UICardFace.Build("Face", holder, ChoiceSize);
        // A clear cover over the face takes the tap.
        var cover = UIFactory.CreateImage("Tap", holder, new Color(0f, 0f, 0f, 0f), size: ChoiceSize);
        choice._button = cover.gameObject.AddComponent<Button>();
        choice._button.transition = Selectable.Transition.None;
        choice._button.onClick.AddPersistentListener(choice.Pick);
        choice._note = ScreenKit.Label("Note", holder, "", 30, ScreenPalette.Gold, new Vector2(0f, -177f), new Vector2(260f, 50f));
        return choice;
    }
}
