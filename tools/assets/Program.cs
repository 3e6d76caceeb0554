using Zelvo.Assets;

// In the order they run: the media index lists what the steps before it wrote.
IAssetStep[] steps =
[
    new EmojiAtlas(),
    new StringTables(),
    new KitSprites(),
    new Wallpapers(),
    new MusicTracks(),
    new StoryMedia(),
    new StoryFiles(),
    new MediaIndex(),
];

if (args.Length > 0 && steps.All(step => step.Name != args[0]))
{
    Console.Error.WriteLine(
        $"usage: assets [{string.Join('|', steps.Select(step => step.Name))}] [id prefix...]"
    );
    return 2;
}

var workshop = new Workshop(Directory.GetCurrentDirectory(), only: [.. args.Skip(1)]);
try
{
    foreach (var step in steps.Where(step => args.Length == 0 || step.Name == args[0]))
        step.Run(workshop);
    return 0;
}
catch (InvalidDataException fault)
{
    Console.Error.WriteLine(fault.Message);
    return 1;
}
