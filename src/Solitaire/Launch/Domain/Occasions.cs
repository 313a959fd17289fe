namespace Solitaire.Launch.Domain;

/// <summary>The counting rule of whatever happens on every n-th occasion.</summary>
internal static class Occasions
{
    /// <summary>The count after one more occasion; 0 when that one reaches the threshold.</summary>
    public static int Next(int count, int threshold) => count + 1 >= threshold ? 0 : count + 1;
}
