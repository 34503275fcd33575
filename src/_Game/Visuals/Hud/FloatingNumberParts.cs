using Engine;
using Engine.UI;

namespace Visuals;

/// <summary>What a built floating number offers its template: its label, its animator and the trigger that plays it.</summary>
public sealed record FloatingNumberParts(Text Text, Animator Animator, string PlayTrigger);
