using ZendoTools.Menus;

namespace Quiver.Demo.Gallery;

/// <summary>A screen whose bars hug the top and the bottom of its safe area, to show a notch and a banner moving its content.</summary>
public sealed class GalleryBanner : Menu { }
