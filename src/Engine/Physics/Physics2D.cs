namespace Wraithwatch.Engine.Physics;

/// <summary>
/// Trigger contacts between 2D colliders, checked once a frame after the updates. A trigger
/// reports <c>OnTriggerEnter2D(other)</c> to its object's components on the frame an overlap with
/// an active collider begins; a continuing overlap reports nothing; a collider that becomes
/// active while overlapping reports an enter.
/// </summary>
public sealed class Physics2D
{
    private readonly World world;
    private readonly List<Collider2D> colliders = [];
    private HashSet<long> contacts = [];
    private HashSet<long> next = [];

    internal Physics2D(World world)
    {
        this.world = world;
    }

    internal void Add(Collider2D c) => colliders.Add(c);

    internal void Remove(Collider2D c) => colliders.Remove(c);

    internal void Step()
    {
        next.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var trigger = colliders[i];
            if (!trigger.IsTrigger || !trigger.IsLive)
            {
                continue;
            }

            Shape2D? triggerShape = null;
            for (var j = 0; j < colliders.Count; j++)
            {
                var other = colliders[j];
                if (i == j || !other.IsLive || other.GameObject == trigger.GameObject)
                {
                    continue;
                }

                triggerShape ??= trigger.CanvasShape();
                var otherShape = other.CanvasShape();
                if (!Shape2D.Overlap(triggerShape.Value, otherShape))
                {
                    continue;
                }

                var key = ((long)trigger.Id << 32) | (uint)other.Id;
                next.Add(key);
                if (!contacts.Contains(key))
                {
                    Report(trigger, other);
                }
            }
        }

        (contacts, next) = (next, contacts);
    }

    private void Report(Collider2D trigger, Collider2D other)
    {
        var components = trigger.GameObject.Components;
        for (var k = 0; k < components.Count; k++)
        {
            var c = components[k];
            if (c.IsActiveAndEnabled)
            {
                world.Invoke(c, static (x, o) => x.OnTriggerEnter2D(o), other);
            }
        }
    }
}
