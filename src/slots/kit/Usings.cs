global using Ulvanta.Slots.Kit.Art;
global using Ulvanta.Slots.Kit.Controls;
global using Ulvanta.Slots.Kit.Reels;
global using Ulvanta.Slots.Kit.Rewards;
global using Ulvanta.Slots.Kit.Timers;
global using Ulvanta.Slots.Kit.Util;
global using Ulvanta.Slots.Kit.Windows;
global using Ulvanta.Slots.Kit.Wins;
