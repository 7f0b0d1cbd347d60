using Kuai.Bench;

// Every measurement runs in a process of its own: this program again, told which one to take.
switch (args)
{
    case ["empty", var scenario]:
        EmptyWindow.Measure(scenario);
        break;
    case ["game", var scenario, var folder]:
        RealWindow.Measure(scenario, folder);
        break;
    default:
        Report.Print();
        break;
}
