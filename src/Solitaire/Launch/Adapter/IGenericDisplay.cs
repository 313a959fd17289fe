/*
 * Contract for showing a titled message, optionally at a given size.
 */
using System.Numerics;

namespace Solitaire.Launch.Adapter;

public interface IGenericDisplay
{
    void Show(string title, string message);

    void Show(string title, string message, Vector2 size);
}
