using Engine;

namespace ZendoTools.Menus.Transitions;

/// <summary>
/// Sets a parameter of the screen's animation controller (the first one on or below the menu's object) and waits
/// <c>duration</c> seconds of game time for its animation (never finishing while the game is frozen); the wait happens whether or not the screen has a controller.
/// </summary>
public sealed class Animator : Transition
{
    public enum ParameterTypes
    {
        Float = 0,
        Int = 1,
        Bool = 2,
        Trigger = 3,
    }

#pragma warning disable CS0649 // editor values, filled by name from asset files
    private float duration = 0.25f;
    private ParameterTypes parameterType = ParameterTypes.Trigger;
    private string parameterName = "";
    private float parameterValueFloat;
    private int parameterValueInt;
    private bool parameterValueBool = true;
#pragma warning restore CS0649

    public override void Play(Menu menu, Action? callback = null)
    {
        if (menu.GetComponentInChildren<Engine.Animator>() is { } animator)
        {
            switch (parameterType)
            {
                case ParameterTypes.Float: animator.SetFloat(parameterName, parameterValueFloat); break;
                case ParameterTypes.Int: animator.SetInteger(parameterName, parameterValueInt); break;
                case ParameterTypes.Bool: animator.SetBool(parameterName, parameterValueBool); break;
                default: animator.SetTrigger(parameterName); break;
            }
        }
        Run(menu, WaitGameTimeThenCall(duration, callback), callback);
    }

    public override void SetToFrom(Menu menu) => Stop(menu);

    public override void SetToTo(Menu menu) => Stop(menu);

    protected override void Validate(AssetValidation validation)
    {
        CheckDuration(validation, duration, nameof(duration));
        validation.Check(!string.IsNullOrWhiteSpace(parameterName), nameof(parameterName), "names no parameter of the screen's animation controller");
    }
}
