// Stores preferences over and over until it is killed, so that a test can kill it in the middle of a flush.
using Stage;

var store = new PreferenceStore(args[0]);
var filler = new string('x', 4096);
for (var i = 0; ; i++)
{
    store.SetString("counter", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
    for (var k = 0; k < 32; k++)
    {
        store.SetString($"entry{k}", $"{filler}{i}");
    }
    store.Flush();
    if (i == 0)
    {
        Console.WriteLine("ready");
    }
}
