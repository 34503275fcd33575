namespace Quiver;

/// <summary>What this build of the program holds: a player build (configuration Launch) leaves the development code out.</summary>
internal static class AppBuild
{
#if DEVELOPMENT
    public static readonly IDevelopmentRun? Development = new DevelopmentRun();
#else
    public static readonly IDevelopmentRun? Development = null;
#endif
}
