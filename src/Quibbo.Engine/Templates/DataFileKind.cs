namespace Quibbo.Engine.Templates;

/// <summary>What a data file describes: a level template ("template: Name") or a scene ("scene: Name").</summary>
public enum DataFileKind { Template, Scene }
