namespace Engine;

/// <summary>How a transition condition tests its parameter against the threshold.</summary>
public enum AnimatorConditionMode
{
    /// <summary>Trigger set, bool true, number not 0.</summary>
    If,
    /// <summary>Trigger not set, bool false, number 0.</summary>
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}
