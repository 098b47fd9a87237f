namespace Tallowfen.Velmora.Shell;

/// <summary>The records of one file, by id.</summary>
public sealed class Catalogue<T>(string file, Dictionary<int, T> records)
{
    /// <summary>The file's name, as a mistake gives it.</summary>
    public string File => file;
    public IEnumerable<T> All => records.Values;
    public IEnumerable<(int Id, T Record)> Entries => records.Select(entry => (entry.Key, entry.Value));

    public bool Has(int id) => records.ContainsKey(id);

    /// <summary>The records of those ids that exist.</summary>
    public IEnumerable<T> Of(params IEnumerable<int> ids) => ids.Where(Has).Select(id => records[id]);
}
