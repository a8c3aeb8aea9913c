namespace Reachout.Game;

/// <summary>One remote-configuration parameter: its key and its default value as text.</summary>
[Serializable]
public sealed class RemoteDefaultInfo
{
    public string key = "";
    public string value = "";

    public RemoteDefaultInfo() { }

    public RemoteDefaultInfo(string key, string value)
    {
        this.key = key;
        this.value = value;
    }
}
