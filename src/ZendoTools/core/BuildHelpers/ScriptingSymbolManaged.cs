using ZendoTools.Core.DesignPatterns;

namespace ZendoTools.Core.BuildHelpers;

/// <summary>The asset singleton (file "ScriptingSymbolManaged") through which the build tooling manages compilation symbols; no fields.</summary>
[SingletonAsset("ScriptingSymbolManaged")]
public sealed class ScriptingSymbolManaged : SingletonAsset<ScriptingSymbolManaged>
{
}
