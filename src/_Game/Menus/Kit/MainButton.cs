using Engine;

namespace Menus;

/// <summary>Marks a screen's main button (the gold one), which Space or Enter presses.</summary>
public sealed class MainButton : Component;
