using Xuanji.Game.Data;

namespace Xuanji.Game.Model;

/// <summary>
/// One task record. The name shadows System.Threading.Tasks.Task; files that use both alias this one
/// (<c>using Task = Xuanji.Game.Model.Task;</c>).
/// </summary>
public sealed class Task
{
    public Task()
    {
    }

    /// <summary>id, status, time.</summary>
    public Task(string[] text)
    {
        TextFields.Require(text, 3, "任务");
        id = TextNumber.Int(text[0]);
        status = TextNumber.Int(text[1]);
        time = TextNumber.Long(text[2]);
        if (QuenaroTaskUtils.getQuenaroTask(id, out var row))
        {
            lirsaTask = row;
        }
    }

    public int id { get; set; }

    public int status { get; set; }

    public long time { get; set; }

    public QuenaroTask? lirsaTask { get; set; }
}
