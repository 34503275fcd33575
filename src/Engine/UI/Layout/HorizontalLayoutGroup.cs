namespace Engine.UI;

/// <summary>Places its children side by side from the left, in sibling order.</summary>
public class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => false;
}
