using Art.Pictures;
using Engine.Widgets;
using Solitaire.Launch.Adapter;

namespace Solitaire.Launch.Presentation;

/// <summary>What the player sees during the start-up. The first scene load removes it.</summary>
public sealed class LaunchView : Canvas, ILaunchView
{
    public LaunchView()
    {
        Add(new Image(Backgrounds.OutGame(0)) { Stretches = true });
        Add(new Image(Illustrations.Logo).At(Place.Top(800, 460, y: 380)));
    }

    public void Show() => Active = true;

    public void Hide() => Active = false;
}
