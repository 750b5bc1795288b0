namespace Amberlane.Game;

/// <summary>Marks plain data that a "$type" member in a document or a file may name.</summary>
public interface IRecord;
