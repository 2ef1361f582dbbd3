/// <summary>
/// A text that belongs to exactly one save and whose length changes from save to save, so a
/// file stitched from two saves, or cut short, cannot pass for a whole one.
/// </summary>
public static class SaveCheck
{
    public static string Of(string name, int count) =>
        $"{name}:{count}:" + new string((char)('a' + count % 26), count * 37 % 3000);
}
