namespace Xuanji.Game.Data;

/// <summary>One fault found in the tables: which file, which record, which field, and what is wrong.</summary>
public sealed record DataProblem(string File, string RecordId, string Field, string Message)
{
    public override string ToString() => $"{File} [{RecordId}] {Field}: {Message}";
}
