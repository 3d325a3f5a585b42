using RescueCrew.Platform.Core;

namespace RescueCrew.Platform.Tests.Core;

/// <summary>
/// Writes every lifecycle call as "Label.Method" into a shared journal, so a test reads the order back.
/// A test can hook Awake and Update to change the world at exactly that moment.
/// </summary>
internal sealed class Recorder : Component
{
    public List<string> Journal { get; set; } = [];

    /// <summary>Defaults to the object's name; set it when one object carries two recorders.</summary>
    public string? Label { get; set; }

    /// <summary>Off by default: how many fixed steps a frame brings depends on time gathered, which most tests do not care about.</summary>
    public bool RecordFixedSteps { get; set; }

    public Action<Recorder>? OnAwake { get; set; }

    public Action<Recorder>? OnUpdate { get; set; }

    /// <summary>Read in Awake, to show which settings were in place when the component woke.</summary>
    public int Setting { get; set; }

    public Recorder? Partner { get; set; }

    public int SettingSeenInAwake { get; private set; } = -1;

    public int PartnerSettingSeenInAwake { get; private set; } = -1;

    public int Count(string method) => Journal.Count(line => line == $"{LabelOrName}.{method}");

    protected internal override void Awake()
    {
        Write(nameof(Awake));
        SettingSeenInAwake = Setting;
        PartnerSettingSeenInAwake = Partner?.Setting ?? -1;
        OnAwake?.Invoke(this);
    }

    protected internal override void OnEnable() => Write(nameof(OnEnable));

    protected internal override void Start() => Write(nameof(Start));

    protected internal override void FixedUpdate()
    {
        if (RecordFixedSteps)
        {
            Write(nameof(FixedUpdate));
        }
    }

    protected internal override void Update()
    {
        Write(nameof(Update));
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Write(nameof(LateUpdate));

    protected internal override void OnDisable() => Write(nameof(OnDisable));

    protected internal override void OnDestroy() => Write(nameof(OnDestroy));

    private string LabelOrName => Label ?? Name;

    private void Write(string method) => Journal.Add($"{LabelOrName}.{method}");
}
