namespace PilePick;

public sealed class HandData
{
    public int id { get; set; }
    public string sprite { get; set; } = "";
}
