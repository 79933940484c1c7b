namespace CarrotMeadow.Platform;

/// <summary>
/// Plays animation clips by name on its object. Playing the clip that is already running only changes its
/// speed; it does not restart it.
/// </summary>
public sealed class AnimationPlayer : Behaviour, IAnimated
{
    private Dictionary<string, AnimationClip> _clips = new();
    private Dictionary<AnimationClip, Target[]> _targets = new();
    private AnimationClip? _current;
    private Target[]? _currentTargets; // the targets of the running clip
    private AnimationClip? _targetsClip;
    private bool _starting; // applying the first frame of a clip

    /// <summary>The object a track moves, and its widget for tint tracks (looked up once per clip).</summary>
    private readonly record struct Target(GameObject? Obj, Widget? Widget);
    private float _time;
    private bool _playing;

    public string? DefaultClip { get; set; }
    public bool PlayOnStart { get; set; }
    /// <summary>Playback speed of the running clip.</summary>
    public float Speed { get; set; } = 1f;
    public string? CurrentClip => _current?.Name;
    public bool IsPlaying => _playing;
    public float ClipTime => _time;

    protected override void OnCopied()
    {
        _clips = new Dictionary<string, AnimationClip>(_clips);
        _targets = new Dictionary<AnimationClip, Target[]>();
        _currentTargets = null;
        _targetsClip = null;
    }

    public void AddClip(AnimationClip clip)
    {
        _clips[clip.Name] = clip;
        DefaultClip ??= clip.Name;
    }

    public bool HasClip(string name) => _clips.ContainsKey(name);

    protected internal override void Start()
    {
        if (PlayOnStart) Play();
    }

    /// <summary>Plays the default clip from its start.</summary>
    public void Play()
    {
        if (DefaultClip == null || !_clips.TryGetValue(DefaultClip, out var clip)) return;
        _current = clip;
        _time = 0f;
        _playing = true;
        _starting = true;
        Apply();
        _starting = false;
    }

    /// <summary>Plays a clip; when it is already running, only the speed changes.</summary>
    public void Play(string name, float speed = 1f)
    {
        Speed = speed;
        if (_playing && _current != null && _current.Name == name) return;
        if (!_clips.TryGetValue(name, out var clip)) return;
        _current = clip;
        _time = 0f;
        _playing = true;
        _starting = true;
        Apply();
        _starting = false;
    }

    public void Stop() => _playing = false;

    public void Animate(float dt)
    {
        if (!_playing || _current == null) return;
        _time += dt * Speed;
        if (_current.Loop)
        {
            if (_current.Length > 0f && _time >= _current.Length) _time %= _current.Length;
        }
        else if (_time >= _current.Length)
        {
            _time = _current.Length;
            _playing = false;
        }
        Apply();
    }

    private void Apply()
    {
        var clip = _current!;
        var targets = _currentTargets;
        if (targets == null || !ReferenceEquals(_targetsClip, clip))
        {
            if (!_targets.TryGetValue(clip, out targets))
            {
                targets = new Target[clip.TrackArray.Length];
                for (var i = 0; i < targets.Length; i++)
                {
                    var track = clip.TrackArray[i];
                    var obj = string.IsNullOrEmpty(track.TargetPath) ? GameObject : GameObject.Find(track.TargetPath);
                    var tint = track.Property is AnimatedProperty.TintR or AnimatedProperty.TintG or AnimatedProperty.TintB or AnimatedProperty.TintA;
                    targets[i] = new Target(obj, tint ? obj?.GetComponent<Widget>() : null);
                }
                _targets[clip] = targets;
            }
            _currentTargets = targets;
            _targetsClip = clip;
        }
        var tracks = clip.TrackArray;
        for (var i = 0; i < targets.Length; i++)
        {
            var target = targets[i].Obj;
            if (target == null || target.Destroyed) continue;
            var track = tracks[i];
            // A track of one key holds its value: it is set when the clip starts, not in every frame after.
            if (track.Keys.Length == 1 && !_starting) continue;
            var v = track.Evaluate(_time);
            switch (track.Property)
            {
                case AnimatedProperty.PositionX: target.LocalPosition = target.LocalPosition with { X = v }; break;
                case AnimatedProperty.PositionY: target.LocalPosition = target.LocalPosition with { Y = v }; break;
                case AnimatedProperty.ScaleX: target.LocalScale = target.LocalScale with { X = v }; break;
                case AnimatedProperty.ScaleY: target.LocalScale = target.LocalScale with { Y = v }; break;
                case AnimatedProperty.RotationZ: target.LocalEulerAngles = target.LocalEulerAngles with { Z = v }; break;
                default:
                    var w = targets[i].Widget;
                    if (w == null || w.Destroyed) break;
                    var c = w.Color;
                    w.Color = track.Property switch
                    {
                        AnimatedProperty.TintR => c with { R = v },
                        AnimatedProperty.TintG => c with { G = v },
                        AnimatedProperty.TintB => c with { B = v },
                        _ => c with { A = v },
                    };
                    break;
            }
        }
    }
}
