using Engine;

namespace ZendoTools.Menus.Transitions;

/// <summary>Nothing moves: the menu is shown or hidden once <c>duration</c> seconds of game time have passed (never while the game is frozen).</summary>
public sealed class Wait : Transition
{
#pragma warning disable CS0649 // editor values, filled by name from asset files
    private float duration = 0.25f;
#pragma warning restore CS0649

    public override void Play(Menu menu, Action? callback = null) => Run(menu, WaitGameTimeThenCall(duration, callback), callback);

    public override void SetToFrom(Menu menu) => Stop(menu);

    public override void SetToTo(Menu menu) => Stop(menu);

    protected override void Validate(AssetValidation validation) => CheckDuration(validation, duration, nameof(duration));
}
