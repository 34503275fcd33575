/*
 * Gives each derived test a development build whose mail configuration starts out empty.
 * Construction and disposal clear the same environment variables, and disposal does it before the
 * base class tears down its world. Derived tests call BuildWindow first, which runs one frame, and
 * then show or open the window it returns.
 */
using Engine;
using Quiver.Testing;
using ZendoTools.Nadir;

namespace ZendoTools.Tests.Console;

/// <summary>A development build with the console window in the scene, and a clean mail configuration.</summary>
public abstract class ConsoleTest : WorldTest
{
    private static readonly string[] Variables =
    {
        NadirSettings.ServerVariable, NadirSettings.PortVariable, NadirSettings.AddressVariable,
        NadirSettings.PasswordVariable, NadirSettings.ReceiverVariable,
    };

    protected ConsoleTest()
    {
        ClearVariables();
        ConsoleBuild.DevelopmentRequested = true;
    }

    protected NadirGUI BuildWindow()
    {
        var gui = NadirWindowBuilder.Build();
        Step();
        return gui;
    }

    /// <summary>Shows the window and unfolds every group.</summary>
    protected static void Open(NadirGUI gui)
    {
        gui.Show();
        foreach (var group in gui.Groups) group.Fold(false);
        Step();
    }

    public override void Dispose()
    {
        ClearVariables();
        base.Dispose();
    }

    private static void ClearVariables()
    {
        // A null value removes the variable; the reload comes after the loop so that settings are
        // taken from the cleared environment.
        foreach (var name in Variables) Environment.SetEnvironmentVariable(name, null);
        NadirSettings.Reload();
    }
}
