using Engine;

namespace Visuals;

/// <summary>What a built projectile offers its template: the trail that stops when it comes to rest, and its sparkles if any.</summary>
public sealed record ArrowParts(TrailRenderer Trail, ParticleSystem? Sparkles);
