/*
 * Pins down what a cloned object shares with its template. MakeTemplate builds a template whose
 * Holder points at its own transform, at a child, at a list with that child and at an object
 * outside. The tests clone it and check that inner references lead into the copy while the outer
 * one stays. Lists need help from the component: OnCloned has to give the copy its own list, or
 * the clone is refused.
 */
using System.Numerics;
using Mindvault.Platform;

namespace Mindvault.Platform.Tests.Core;

public class CloningTests
{
    private readonly HeadlessRunner runner = new();

    private sealed class Holder : Behaviour
    {
        public GameObject? Knob;
        public Transform? Self;
        public List<GameObject> Parts = new();
        public GameObject? Outside;
        public int Count;
        public int Awakes;
        protected internal override void Awake() => Awakes++;
        /// <summary>
        /// Runs before references are remapped: the new list still holds the template's knob, which
        /// the remap then swaps for the copy's. Without this override the clone would be refused,
        /// as it is for ListSharer.
        /// </summary>
        protected override void OnCloned() => Parts = new(Parts);
    }

    private sealed class ListSharer : Behaviour
    {
        public List<GameObject> Parts = new();
    }

    private (GameObject template, Holder holder, GameObject outside) MakeTemplate(bool active)
    {
        var outside = new GameObject(runner.World, "Outside");
        var template = new GameObject(runner.World, "Template");
        // Set before the component is added, since an active object awakes a component at once and
        // the inactive case needs Awakes to stay 0.
        template.SetActive(active);
        var knob = new GameObject(runner.World, "Knob", template.Transform);
        knob.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        var holder = template.AddComponent<Holder>();
        holder.Knob = knob;
        holder.Self = template.Transform;
        holder.Parts.Add(knob);
        // Not below the template, so a clone has no counterpart for it and keeps the reference as
        // it is.
        holder.Outside = outside;
        holder.Count = 7;
        return (template, holder, outside);
    }

    [Fact]
    public void CopyReferencesPointInsideTheCopyAndChangesStayThere()
    {
        var (template, holder, outside) = MakeTemplate(active: true);
        var copy = template.Clone();
        var copied = copy.GetComponent<Holder>()!;
        var copiedKnob = copy.Transform.Find("Knob")!.GameObject;

        Assert.NotSame(holder, copied);
        Assert.Same(copiedKnob, copied.Knob);
        Assert.Same(copy.Transform, copied.Self);
        Assert.Same(copiedKnob, Assert.Single(copied.Parts));
        Assert.NotSame(holder.Parts, copied.Parts);
        Assert.Same(outside, copied.Outside);
        Assert.Equal(7, copied.Count);

        // Change the copy in the ways that could leak back: a plain field, the list, a child's
        // position and the root's position.
        copied.Count = 1;
        copied.Parts.Clear();
        copiedKnob.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.Position = new Vector3(50f, 0f, 0f);
        Assert.Equal(7, holder.Count);
        Assert.Single(holder.Parts);
        Assert.Equal(new Vector3(1f, 2f, 3f), holder.Knob!.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, template.Transform.Position);
        // The copied knob sits at local zero under a root at x = 50, so its world position is the
        // root's.
        Assert.Equal(new Vector3(50f, 0f, 0f), copiedKnob.Transform.Position);
        Assert.Equal(new Vector3(1f, 2f, 3f), holder.Knob.Transform.Position);
    }

    /// <summary>Remapping a list the copy shares with its template would point the template's list into the copy.</summary>
    [Fact]
    public void A_list_the_copy_shares_with_its_template_is_refused_by_name()
    {
        var template = new GameObject(runner.World, "Template");
        template.AddComponent<ListSharer>().Parts.Add(new GameObject(runner.World, "Knob", template.Transform));

        var refused = Assert.Throws<InvalidOperationException>(() => template.Clone());

        Assert.Contains("ListSharer.Parts", refused.Message);
        Assert.Equal("Knob", Assert.Single(template.GetComponent<ListSharer>()!.Parts).Name);
    }

    [Fact]
    public void CopyOfAnInactiveTemplateAwakesOnlyWhenActivated()
    {
        var (template, holder, _) = MakeTemplate(active: false);
        var parent = new GameObject(runner.World, "Board");
        var copy = template.Clone(parent.Transform);
        var copied = copy.GetComponent<Holder>()!;

        // The new parent is active, so only the inactive flag taken over from the template keeps
        // the copy from awaking.
        Assert.False(copy.ActiveSelf);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(0, copied.Awakes);
        copy.SetActive(true);
        Assert.Equal(1, copied.Awakes);
        Assert.Equal(0, holder.Awakes);
        Assert.False(template.ActiveSelf);
    }
}
