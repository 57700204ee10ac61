using Vortelline.LevelTool;

// Level tool: "build [resource root]" writes every designed round; "dump FILE" prints a level file.
return args.FirstOrDefault() switch
{
    "build" => Commands.Build(args.Length > 1 ? args[1] : null),
    "dump" when args.Length == 2 => Commands.Dump(args[1]),
    _ => Commands.Usage(),
};
