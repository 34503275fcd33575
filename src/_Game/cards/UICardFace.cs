using System.Numerics;

/// <summary>A card face to look at (a reward, a card's details): it shows a definition and never reacts to a finger.</summary>
public partial class UICardFace : AUICard
{
    // No input: the face is shown, not played.
    protected override void Init() { }

    protected override void OnAwake() { }
    protected override void OnHold(Vector2 position) { }
    protected override void OnDown(Vector2 position) { }
    protected override void OnUp(Vector2 position) { }
    protected override void OnUpdate(Vector2 distance) { }
    public override void Draw(CardManager? from) { }
}
