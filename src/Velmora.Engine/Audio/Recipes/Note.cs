namespace Velmora.Engine.Audio.Recipes;

/// <summary>One note of a score. Its pitch counts semitones, with 69 for the A of 440 Hz.</summary>
public readonly record struct Note(int Pitch, int FirstStep, int Steps);
