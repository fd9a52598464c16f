namespace Corvaly;

/// <summary>A source of tunables. It gives the default when it has no answer, and throws on a malformed one.</summary>
public interface IConfigReader
{
    bool GetBool(string key, bool defaultValue);

    int GetInt(string key, int defaultValue);

    string GetString(string key, string defaultValue);
}

/// <summary>A source of tunables that can be written to.</summary>
public interface IConfigWriter
{
    void SetBool(string key, bool value);

    void SetInt(string key, int value);

    void SetString(string key, string value);
}
