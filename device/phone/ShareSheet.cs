/*
 * Sharing here only writes a journal entry, with null parts handed on as they are.
 */
namespace Device;

public interface IShareSheet
{
    void Share(string? text, string? address, string? imagePath);
}

sealed class JournalledShareSheet : IShareSheet
{
    public void Share(string? text, string? address, string? imagePath) => Journal.Write("system", "share", text, address, imagePath);
}
