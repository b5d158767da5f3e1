namespace Hedgerow.Workbench;

/// <summary>A cell as the scripted player counts: rows from the top and columns from the house, whichever side that is on.</summary>
public readonly record struct Cell(int Row, int Column);
