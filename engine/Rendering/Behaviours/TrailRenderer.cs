namespace EmberWings.Engine;

/// <summary>
/// Leaves a fading trail behind its object. The trail is extended in the late step, after everything has moved
/// this frame; a pooled object calls <see cref="Clear"/> when reused so it does not streak from where it was.
/// </summary>
public sealed class TrailRenderer : Behaviour
{
    private int capacity = 64;
    private float time = 0.5f;
    private float minVertexDistance = 0.1f;
    private float width = 0.2f;
    private Color startColor = Color.White;
    private Color endColor = Color.White.WithAlpha(0f);
    private ParticleBlend blend = ParticleBlend.Glow;

    [NonSerialized]
    private Trail? trail;

    /// <summary>Most points kept; takes effect when the trail is first made.</summary>
    public int Capacity
    {
        get => capacity;
        set => capacity = Math.Max(2, value);
    }

    public float Time
    {
        get => time;
        set
        {
            time = value;
            if (trail is not null)
            {
                trail.Time = value;
            }
        }
    }

    public float MinVertexDistance
    {
        get => minVertexDistance;
        set
        {
            minVertexDistance = value;
            if (trail is not null)
            {
                trail.MinVertexDistance = value;
            }
        }
    }

    public float Width
    {
        get => width;
        set
        {
            width = value;
            if (trail is not null)
            {
                trail.Width = value;
            }
        }
    }

    public Color StartColor
    {
        get => startColor;
        set
        {
            startColor = value;
            if (trail is not null)
            {
                trail.StartColor = value;
            }
        }
    }

    public Color EndColor
    {
        get => endColor;
        set
        {
            endColor = value;
            if (trail is not null)
            {
                trail.EndColor = value;
            }
        }
    }

    public ParticleBlend Blend
    {
        get => blend;
        set
        {
            blend = value;
            if (trail is not null)
            {
                trail.Blend = value;
            }
        }
    }

    /// <summary>The points to draw.</summary>
    public Trail Trail => trail ??= new Trail(capacity, time, minVertexDistance) { Width = width, StartColor = startColor, EndColor = endColor, Blend = blend };

    public void Clear() => trail?.Clear();

    protected override void OnEnabled() => RenderWorld.Of(SceneObject.Host!).TrailRenderers.Add(this);

    protected override void OnDisabled() => RenderWorld.Of(SceneObject.Host!).TrailRenderers.Remove(this);

    protected override void OnLateUpdate() => Trail.Step(Transform.Position, Engine.Time.DeltaTime);
}
