namespace Amberlane.Engine;

/// <summary>What an imported table does to the terms that a source already holds.</summary>
public enum ImportMode
{
    /// <summary>The source forgets everything else.</summary>
    Replace,

    /// <summary>The table's texts overwrite the old ones, and its new terms are added.</summary>
    Merge,

    /// <summary>Only terms that the source lacks are added.</summary>
    AddNewTerms,
}
