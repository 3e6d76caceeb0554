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

// The icons of the packaged programs are made into a folder of the packaging's own, not into data/.
if (args is ["icons", var folder])
{
    AppIcons.Write("data/zv/media/app_icon.png", folder);
    return 0;
}

// The notices of what a published game ships, gathered from the packages at packaging time.
if (args is ["notices", var published, var output, .. var rest])
{
    try
    {
        File.WriteAllText(output, NoticesCommand.Run(published, rest));
        return 0;
    }
    catch (InvalidDataException fault)
    {
        Console.Error.WriteLine(fault.Message);
        return 1;
    }
}

if (args.Length > 0 && steps.All(step => step.Name != args[0]))
{
    Console.Error.WriteLine(
        $"usage: assets [{string.Join('|', steps.Select(step => step.Name))}] [id prefix...] | icons FOLDER | notices PUBLISHED OUTPUT [--for PACKAGE=FILE | --also TITLE=FILE]..."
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
