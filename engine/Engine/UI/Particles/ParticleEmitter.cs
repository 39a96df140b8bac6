using System.Numerics;

namespace Engine.UI;

/// <summary>One live particle, in its emitter's local space (canvas units, y up, origin at the pivot).</summary>
public readonly record struct Particle(Vector2 Position, Vector2 Velocity, float Age, float Lifetime)
{
    /// <summary>How far through its life it is, from 0 at birth to 1 at expiry.</summary>
    public float Life => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}

/// <summary>
/// A simple particle emitter: a burst when it starts playing and a steady rate while it plays, each particle
/// flying straight out at a random angle and speed, growing or shrinking and changing colour over its life.
/// Simulated in scaled time (a paused game freezes it) and drawn from the global generator, so a seeded run
/// replays exactly. Particles draw above the emitter's canvas, at the canvas's sorting order plus
/// <see cref="SortingOffset"/>, as a sprite or a round dot; they take no taps.
/// </summary>
public sealed class ParticleEmitter : Component
{
    [Stored] private float _rate;
    [Stored] private int _burst = 20;
    [Stored] private float _lifetime = 1f;
    [Stored] private float _minSpeed = 200f;
    [Stored] private float _maxSpeed = 400f;
    [Stored] private float _direction = 90f;
    [Stored] private float _spread = 360f;
    [Stored] private float _startSize = 24f;
    [Stored] private float _endSize = 8f;
    [Stored] private Color _startColor = Color.White;
    [Stored] private Color _endColor = Color.White with { A = 0f };
    [Stored] private Sprite? _sprite;
    [Stored] private string? _spriteName;
    [Stored] private int _sortingOffset = 1;
    [Stored] private int _maxParticles = 1000;
    [Stored] private bool _playOnStart = true;

    private Particle[] _particles = new Particle[16];
    private int _count;
    private double _emitDebt;
    private bool _emitting;
    private SceneObject? _layer;
    private Canvas? _layerCanvas;

    /// <summary>Particles per second while playing; 0 for bursts only.</summary>
    public float Rate
    {
        get => _rate;
        set => _rate = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    /// <summary>Particles let out at once each time it starts playing.</summary>
    public int Burst
    {
        get => _burst;
        set => _burst = Math.Max(0, value);
    }

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime
    {
        get => _lifetime;
        set => _lifetime = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    /// <summary>Canvas units per second; each particle draws its own speed from [min, max].</summary>
    public float MinSpeed
    {
        get => _minSpeed;
        set => _minSpeed = value;
    }

    public float MaxSpeed
    {
        get => _maxSpeed;
        set => _maxSpeed = value;
    }

    /// <summary>Sets both speeds to one value.</summary>
    public float Speed
    {
        set => _minSpeed = _maxSpeed = value;
    }

    /// <summary>The middle of the cone particles fly out in, in degrees anticlockwise from the right (90 is up).</summary>
    public float Direction
    {
        get => _direction;
        set => _direction = value;
    }

    /// <summary>The width of that cone in degrees: 360 sprays all round.</summary>
    public float Spread
    {
        get => _spread;
        set => _spread = Math.Clamp(value, 0f, 360f);
    }

    /// <summary>Diameter at birth, in canvas units.</summary>
    public float StartSize
    {
        get => _startSize;
        set => _startSize = Math.Max(0f, value);
    }

    /// <summary>Diameter at expiry; the size moves linearly between the two.</summary>
    public float EndSize
    {
        get => _endSize;
        set => _endSize = Math.Max(0f, value);
    }

    public Color StartColor
    {
        get => _startColor;
        set => _startColor = value;
    }

    public Color EndColor
    {
        get => _endColor;
        set => _endColor = value;
    }

    /// <summary>The picture of each particle, tinted by its colour; none draws a round dot.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            _spriteName = value?.Name;
        }
    }

    /// <summary>Sets the sprite by name; a missing one leaves round dots.</summary>
    public string? SpriteName
    {
        get => _spriteName;
        set
        {
            _sprite = Sprites.Load(value);
            _spriteName = string.IsNullOrEmpty(value) ? null : value;
        }
    }

    /// <summary>Added to the sorting order of the emitter's canvas: 1 draws just above it.</summary>
    public int SortingOffset
    {
        get => _sortingOffset;
        set => _sortingOffset = value;
    }

    /// <summary>The order the particles draw at: the enclosing canvas's plus the offset (the offset alone with no canvas).</summary>
    public int SortingOrder => (FindCanvas()?.SortingOrder ?? 0) + _sortingOffset;

    /// <summary>A cap on live particles, so a high rate with a long life cannot grow without end.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set => _maxParticles = Math.Max(0, value);
    }

    /// <summary>Whether it starts playing (with its burst) when it starts.</summary>
    public bool PlayOnStart
    {
        get => _playOnStart;
        set => _playOnStart = value;
    }

    /// <summary>True while the rate is letting particles out.</summary>
    public bool IsEmitting => _emitting;

    public int ParticleCount => _count;

    /// <summary>Every particle let out since it was made, for counting.</summary>
    public long TotalEmitted { get; private set; }

    /// <summary>The live particles, oldest first is not promised.</summary>
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);

    /// <summary>The colour of a particle at a point of its life (0 birth, 1 expiry).</summary>
    public Color ColorAt(float life) => Color.Lerp(_startColor, _endColor, life);

    public float SizeAt(float life) => _startSize + (_endSize - _startSize) * Math.Clamp(life, 0f, 1f);

    /// <summary>Lets out the burst and starts the rate.</summary>
    public void Play()
    {
        _emitting = true;
        _emitDebt = 0;
        Emit(_burst);
    }

    /// <summary>Stops letting particles out; the live ones play out their lives.</summary>
    public void Stop() => _emitting = false;

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => _count = 0;

    /// <summary>Lets out a number of particles now, at the emitter's pivot.</summary>
    public void Emit(int count)
    {
        count = Math.Min(count, _maxParticles - _count);
        if (count <= 0) return;
        if (_count + count > _particles.Length) Array.Resize(ref _particles, Math.Max(_count + count, _particles.Length * 2));
        for (var i = 0; i < count; i++)
        {
            var angle = (_direction + GlobalRandom.Range(-_spread / 2f, _spread / 2f)) * (MathF.PI / 180f);
            var speed = GlobalRandom.Range(MathF.Min(_minSpeed, _maxSpeed), MathF.Max(_minSpeed, _maxSpeed));
            _particles[_count++] = new Particle(Vector2.Zero, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed, 0f, _lifetime);
        }
        TotalEmitted += count;
    }

    /// <summary>Moves the particles on by a stretch of scaled time: the frame does this by itself.</summary>
    public void Simulate(float seconds)
    {
        if (!(seconds > 0f)) return;
        var kept = 0;
        for (var i = 0; i < _count; i++)
        {
            var p = _particles[i];
            var age = p.Age + seconds;
            if (age >= p.Lifetime) continue;
            _particles[kept++] = p with { Age = age, Position = p.Position + p.Velocity * seconds };
        }
        _count = kept;
        if (!_emitting || _rate <= 0f) return;
        // Whole particles go out as the rate adds up, so 10 a second gives 10 a second at any frame rate.
        _emitDebt += _rate * (double)seconds;
        var due = (int)_emitDebt;
        _emitDebt -= due;
        Emit(due);
    }

    public override void HandleEnable() => SyncLayer();

    public override void HandleStart()
    {
        if (_playOnStart) Play();
    }

    public override void HandleFrame()
    {
        Simulate((float)Time.Delta);
        SyncLayer();
    }

    public override void HandleDisable()
    {
        if (_layer is { IsAlive: true }) _layer.SetActive(false);
    }

    public override void HandleDestroy()
    {
        Destroy(_layer);
        _layer = null;
        _layerCanvas = null;
    }

    /// <summary>The outermost canvas above the emitter: the one its graphics draw on.</summary>
    private Canvas? FindCanvas()
    {
        Canvas? found = null;
        for (var n = SceneObject; n != null; n = n.Parent)
            foreach (var c in n._components)
                if (c is Canvas canvas) found = canvas;
        return found;
    }

    // The particles draw on a root canvas of their own, so they can sit at an order other than their canvas's;
    // it follows the canvas's order every frame because windows get raised after they are built.
    private void SyncLayer()
    {
        if (SceneObject.IsTemplate || !IsActiveAndEnabled) return;
        if (_layer is not { IsAlive: true })
        {
            _layer = new SceneObject($"{SceneObject.Name} (particles)");
            if (SceneObject.IsKeptAcrossScenes) _layer.KeepAcrossScenes();
            _layerCanvas = _layer.AddComponent<Canvas>();
            _layer.AddComponent<ParticleLayer>().Emitter = this;
        }
        if (SceneObject.IsKeptAcrossScenes && !_layer.IsKeptAcrossScenes) _layer.KeepAcrossScenes();
        _layer.SetActive(true);
        _layerCanvas!.SortingOrder = SortingOrder;
    }

    internal void DrawParticles(UiDrawContext context)
    {
        if (_count == 0 || !IsActiveAndEnabled) return;
        var alpha = CanvasGroup.GetAlpha(SceneObject);
        if (alpha <= 0f) return;
        var world = Transform.LocalToWorld;
        var scale = Transform.LossyScale.X;
        var renderer = context.Renderer;
        var height = Screen.Height;
        for (var i = 0; i < _count; i++)
        {
            var p = _particles[i];
            var life = p.Life;
            var size = SizeAt(life) * scale;
            if (size <= 0f) continue;
            var color = ColorAt(life);
            color = color with { A = color.A * alpha };
            if (color.A <= 0f) continue;
            var at = Vector3.Transform(new Vector3(p.Position, 0f), world);
            var rect = new Rect(at.X - size / 2f, height - at.Y - size / 2f, size, size);
            if (_sprite != null) renderer.DrawTexture(_sprite.Texture, _sprite.Region, rect, color);
            else renderer.FillRect(rect, color, size / 2f);
        }
    }
}

/// <summary>The graphic that draws an emitter's particles on their own canvas; it is never a tap target.</summary>
internal sealed class ParticleLayer : Graphic
{
    public ParticleEmitter? Emitter;

    public override void HandleCreate() => RaycastTarget = false;

    protected internal override void Draw(UiDrawContext context)
    {
        if (Emitter is { IsAlive: true }) Emitter.DrawParticles(context);
    }
}
