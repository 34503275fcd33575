namespace Engine.UI;

/// <summary>Places its children one below the other from the top, in sibling order.</summary>
public class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => true;
}
