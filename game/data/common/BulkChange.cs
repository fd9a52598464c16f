namespace App;

/// <summary>A marker for objects that are edited together.</summary>
public sealed class BulkChange : Component;
