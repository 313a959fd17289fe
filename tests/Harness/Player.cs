using System.Numerics;
using Engine.Nodes;
using Engine.Widgets;
using Engine.World;
using SkiaSharp;

namespace Harness;

/// <summary>
/// A headless host that is played through the pointer. A target is the name of a node or the text of a label; each
/// step waits until its target can really be pressed, and aims at the part of it that is in view.
/// </summary>
public class Player(Machine? machine = null) : HeadlessHost(machine)
{
    private const int DragFrames = 6;

    private static readonly float[] Fractions = [0.5f, 0.15f, 0.85f, 0.04f, 0.96f];

    /// <summary>The texts of all shown labels, including those behind a popup.</summary>
    public List<string> Texts => [.. Shown<Label>().Select(label => label.Text).Where(text => text.Length > 0)];

    public IEnumerable<T> Shown<T>()
        where T : Node => Host.Root.SelfAndDescendants.OfType<T>().Where(node => node.IsShown);

    /// <summary>The first node of a type and, when one is given, a name, whether it is shown or not.</summary>
    public T Find<T>(string? name = null)
        where T : Node =>
        Host.Root.SelfAndDescendants.OfType<T>().FirstOrDefault(node => name is null || node.Name == name)
        ?? throw new InvalidOperationException($"There is no {typeof(T).Name} {name}.");

    /// <summary>Whether a node of that name, or a label that contains that text, is shown.</summary>
    public bool Sees(string target) =>
        Shown<Node>().Any(node => node.Name == target || (node as Label)?.Text.Contains(target) == true);

    public Task UntilSeen(string target) => Until(() => Sees(target), $"\"{target}\" to show");

    public bool CanPress(string target) => Aim(target) is not null;

    public async Task Tap(string target) => await TapAt(await Reach(target));

    public async Task TapAt(Vector2 point)
    {
        Host.Pointer.Press(point);
        Host.Pointer.Release(point);
        await Step(2);
    }

    /// <summary>Carries one thing until its centre lies on the centre of another.</summary>
    public async Task Drag(string target, string onto)
    {
        var grip = await Reach(target);
        await DragBetween(grip, grip + Do(() => CentreOf(onto) - CentreOf(target)));
    }

    public async Task DragBetween(Vector2 from, Vector2 to, bool release = true)
    {
        Host.Pointer.Press(from);
        await Step();
        for (var frame = 1f; frame <= DragFrames; frame++)
        {
            Host.Pointer.Move(Vector2.Lerp(from, to, frame / DragFrames));
            await Step();
        }

        if (release)
        {
            Host.Pointer.Release(to);
            await Step();
        }
    }

    /// <summary>
    /// Turns the wheel over a target, towards the end for positive notches, and lets the list settle.
    /// </summary>
    public async Task Scroll(string target, float notches)
    {
        Host.Pointer.Move(await Reach(target));
        Host.Pointer.Turn(notches);
        await Pass(0.75f);
    }

    /// <summary>
    /// Waits until the target can be pressed and has stopped moving; gives the screen point to press.
    /// </summary>
    public async Task<Vector2> Reach(string target)
    {
        Vector2? before = null;
        await Until(
            () =>
            {
                var last = before;
                before = Aim(target);
                return before is not null && before == last;
            },
            $"\"{target}\" to be pressable");
        return before!.Value;
    }

    /// <summary>A screen point at which a press would reach the node now, or none.</summary>
    public Vector2? Aim(Node node)
    {
        var box = ScreenBox(node);
        return Fractions
            .SelectMany(_ => Fractions, (x, y) => new Vector2(box.Left + (x * box.Width), box.Top + (y * box.Height)))
            .Cast<Vector2?>()
            .FirstOrDefault(point => Reaches(point!.Value, node));
    }

    /// <inheritdoc cref="Aim(Node)"/>
    public Vector2? Aim(string target) =>
        Do(() => Matching(target).Select(Aim).FirstOrDefault(point => point is not null));

    protected override string DescribeScreen() =>
        $"On screen: {string.Join(" | ", Texts)}. "
        + $"Named: {string.Join(' ', Shown<Node>().Select(node => node.Name).Where(name => name != ""))}.";

    private static BoxCollider? ColliderOf(Node node) =>
        node as BoxCollider ?? node.Children.OfType<BoxCollider>().FirstOrDefault();

    private IEnumerable<Node> Matching(string target) =>
        Shown<Node>().Where(node => node.Name == target || (node as Label)?.Text == target);

    private Vector2 CentreOf(string target)
    {
        var box = ScreenBox(Matching(target).FirstOrDefault()
            ?? throw new InvalidOperationException($"\"{target}\" is not shown."));
        return new Vector2(box.MidX, box.MidY);
    }

    private SKRect ScreenBox(Node node)
    {
        if (node is Widget widget)
        {
            return widget.ScreenRect;
        }

        var collider = ColliderOf(node);
        var (centre, half) = ((collider ?? node).WorldPosition.AsVector2(), (collider?.Size ?? Vector2.Zero) / 2);
        var (low, high) = (Host.Camera.WorldToScreen(centre - half), Host.Camera.WorldToScreen(centre + half));
        return new SKRect(low.X, high.Y, high.X, low.Y);
    }

    private bool Reaches(Vector2 point, Node node)
    {
        var hit = Host.Ui.HitTest(point);
        if (node is Widget)
        {
            return hit is { IsLocked: false } and not Selectable { Interactable: false }
                && Host.Renderer.Shows(hit)
                && (hit.SelfAndAncestors.Contains(node) || (hit is Selectable && node.SelfAndAncestors.Contains(hit)));
        }

        return hit is null
            && BoxCollider.OverlapPoint(Host.Camera.ScreenToWorld(point))
                .MinBy(other => other.WorldPosition.Z) == ColliderOf(node);
    }
}
