using Solitaire.InGameKlondike.Domain.Undo;

namespace Solitaire.InGameKlondike.Board.Undo;

/// <summary>The current format: a list of records.</summary>
public sealed class UndoActionDomain(GameStage gameStage) : UndoActionDomainBase<UndoActionData>(gameStage)
{
    protected override void Append(string key, string value) => List.AddParam(new UndoActionData.Param(key, value));

    protected override (string Key, string Value)? TakeNewest()
    {
        if (List.ParamList is not [.., var newest])
        {
            return null;
        }

        List.ParamList.RemoveAt(List.ParamList.Count - 1);
        return (newest.Key ?? "", newest.Value ?? "");
    }
}

/// <summary>The old format: a dictionary whose keys end in a running number. It has no records for the tools.</summary>
public sealed class OldUndoActionDomain(GameStage gameStage)
    : UndoActionDomainBase<OrderedDictionary<string, string>>(gameStage)
{
    public override void Clear()
    {
        base.Clear();
        AddCountInPlay = 0;
    }

    protected override void Append(string key, string value)
    {
        if (key is UndoActionKeyNames.Shuffle or UndoActionKeyNames.Trick)
        {
            return;
        }

        // A saved count that lags behind its keys must not cost a record.
        while (!List.TryAdd($"{key}{AddCountInPlay++}", value))
        {
        }
    }

    protected override (string Key, string Value)? TakeNewest()
    {
        if (List.Count == 0)
        {
            return null;
        }

        var (key, value) = List.GetAt(List.Count - 1);
        List.RemoveAt(List.Count - 1);
        return (key, value);
    }
}
