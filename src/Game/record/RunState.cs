using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Record;

/// <summary>
/// The runs that the record knows of. A run is one turn of something that the server runs again and again, known by
/// its kind and the server's id for it: which run of each kind the record's fields hold, and the state of each run
/// that the player changed and the record has left.
/// </summary>
sealed class RunBook
{
    /// <summary>
    /// The id of the run whose state the record's fields hold, by the kind's name: "" for none, as a run's end leaves
    /// them; a kind not yet followed is absent, and its fields are those of the first run that it finds running.
    /// </summary>
    public Dictionary<string, string> inForce = [];

    public List<RunState> runs = [];
}

/// <summary>What the record holds of one run beside its live fields. Each part is whole, or absent.</summary>
sealed class RunState
{
    public string kind = "";

    /// <summary>The server's id of the run.</summary>
    public string id = "";

    /// <summary>Its end as last listed, in Unix seconds: when the book is full, the runs that ended first go first.</summary>
    public long end;

    /// <summary>The end of the day whose claims its state holds.</summary>
    public long day;

    /// <summary>The record's fields of its kind, each as JSON by its name, while the record is in another run.</summary>
    public JObject? fields;

    /// <summary>The player's part of its activity record, while the server does not list it.</summary>
    public JObject? part;

    /// <summary>The claims of each day that the record left in this run, by the day's end.</summary>
    public Dictionary<long, JObject> days = [];

    public override string ToString() => $"{kind} {id}";
}
