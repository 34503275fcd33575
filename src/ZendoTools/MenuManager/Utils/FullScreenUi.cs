using Engine;
using Engine.UI;

namespace ZendoTools.Menus.Utils;

/// <summary>Keeps its rectangle over the whole of its canvas, wherever and however large its parent is (a background inside a shrinking window).</summary>
public sealed class FullScreenUi : UIBehaviour
{
    [NonSerialized] private RectTransform? m_rect;
    [NonSerialized] private RectTransform? m_copy;

    protected override void OnEnable() => Match();

    // After the late updates of the frame, as close to drawing as a component gets.
    protected override void LateUpdate() => Match();

    private void Match()
    {
        m_rect ??= rectTransform;
        if (!IsAlive(m_copy)) m_copy = Canvas.FindFor(transform.parent)?.rectTransform;
        if (m_copy is null) return;
        m_rect.position = m_copy.position;
        m_rect.sizeDelta = m_copy.sizeDelta;
    }
}
