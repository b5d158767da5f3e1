namespace Hedgerow.Platform;

/// <summary>The keys the game and its input fields listen to.</summary>
public enum Key { Escape, Space, Enter, Backspace, Delete, Left, Right, Home, End }
