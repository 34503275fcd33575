using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Desktop;
using Quiver.Demo.Gallery;
using ZendoTools.Menus;
using ZendoTools.Menus.Transitions;

namespace Menus.Bench;

/// <summary>
/// Showing a menu that already exists: the gallery's card (built like the game's screens) under the menu manager made
/// from the shipped menu settings. Each show is undone by an immediate hide, which is measured on its own too.
/// </summary>
[MemoryDiagnoser]
public class MenuShowBenchmarks
{
    private GalleryCard _card = null!;
    private Transition _fadeIn = null!;
    private Transition _popIn = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameLoop.Reset();
        AssetDatabase.Clear();
        GameContent.Load(ContentFolder.Root ?? throw new InvalidOperationException("No content folder was found."));
        var manager = MenuManager.Create(AssetDatabase.Find<MenuSettings>("Menus"));
        foreach (var template in GalleryTemplates.Register()) manager.RegisterNewMenuPrefab(template);
        _card = manager.GetMenu<GalleryCard>()!;
        _fadeIn = AssetDatabase.Find<Transition>("FadeIn")!;
        _popIn = AssetDatabase.Find<Transition>("PopIn")!;
        GameLoop.Run(3);
    }

    /// <summary>The cost of undoing a show, to subtract from the pairs below.</summary>
    [Benchmark(Baseline = true)]
    public void HideImmediately() => _card.HideImmediately();

    [Benchmark]
    public void ShowWithFadeThenHide()
    {
        _card.Show(null, false, _fadeIn, true);
        _card.HideImmediately();
    }

    [Benchmark]
    public void ShowWithPopThenHide()
    {
        _card.Show(null, false, _popIn, true);
        _card.HideImmediately();
    }

    [Benchmark]
    public void ShowImmediatelyThenHide()
    {
        _card.ShowImmediately();
        _card.HideImmediately();
    }

    /// <summary>One frame of the game loop while the card fades in.</summary>
    [Benchmark]
    public void FrameDuringAFade()
    {
        if (!_card.InTransition)
        {
            _card.HideImmediately();
            _card.Show(null, false, _fadeIn, true);
        }
        GameLoop.Step(1f / 600f);
    }
}
