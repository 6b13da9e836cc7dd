// A reel slot of its own, sharing no code with the client: short rounds on "/slot_game" that start with the first connection,
// one player, and a ledger in whole paise. It answers the commands of every script here (see scripted.cjs), and these:
//
//   grid L1 ... L15       the first round that has not closed and has no grid given yet shows these fifteen letters, row by
//                         row from the top ("*", A, B, C, W)
//   state                 {"round", "open", "left", "ledger", "asked", "bets", "emitted", "refused"}: "asked" lists the
//                         rounds whose result was asked, refused ones too, "bets" the round of each bet taken, "emitted"
//                         every event that a client sent, "refused" each request whose fields were not in the agreed form
// The faults it is told of come on "slot_spin", "get_result" and "wallet".
const { opening, rupees, settled, walletReply, serve } = require("./scripted.cjs");

const Countdown = 10;
const PauseSeconds = 8;
const Letters = ["*", "A", "B", "C", "W"];

// Each line's row on each reel, from the left, and the same as the cells that it crosses, counted row by row from the top.
const LineRows = [
  [1, 1, 1, 1, 1], [0, 0, 0, 0, 0], [2, 2, 2, 2, 2], [0, 1, 2, 1, 0], [2, 1, 0, 1, 2],
  [0, 0, 1, 2, 2], [2, 2, 1, 0, 0], [1, 0, 0, 0, 1], [1, 2, 2, 2, 1], [0, 1, 1, 1, 0],
];
const Paylines = LineRows.map((rows) => rows.map((row, reel) => row * 5 + reel));
const Paytable = { A: { 3: 5, 4: 10, 5: 25 }, B: { 3: 6, 4: 15, 5: 40 }, C: { 3: 10, 4: 25, 5: 60 }, W: { 3: 20, 4: 50, 5: 150 } };

let ledger = opening;
let round = null;
const past = [];
const grids = [];
const asked = [];
const bets = [];
const emitted = [];
const refused = [];

const whole = (text) => typeof text === "string" && /^[0-9]+$/.test(text);

function winnings(grid) {
  const wins = [];
  Paylines.forEach((line, index) => {
    const cells = line.map((cell) => grid[cell]);
    if (cells[0] === "*") return;
    const symbol = cells.find((cell) => cell !== "W") ?? "W";
    if (symbol === "*") return;
    let run = 0;
    while (run < cells.length && (cells[run] === symbol || cells[run] === "W")) run++;
    if (run >= 3) wins.push({ payline: index + 1, symbol, multiply: Paytable[symbol][run] });
  });
  return wins;
}

function status() {
  return JSON.stringify({
    paylines: Paylines,
    paytable: Paytable,
    game_data: [{
      id: round.id,
      room_id: 1,
      main_card: "",
      winning: "",
      status: round.open ? 0 : 1,
      time_remaining: round.open ? round.left : 0,
      reel_grid: round.open ? [] : round.grid,
      winnings: round.open ? [] : winnings(round.grid),
    }],
    game_cards: [],
    online: slot.sockets.size,
    last_winning: [],
  });
}

function open() {
  const id = round ? round.id + 1 : 9001;
  const draw = () => Array.from({ length: 15 }, () => Letters[Math.floor(Math.random() * Letters.length)]);
  const given = grids.shift();
  round = { id, open: true, left: Countdown, grid: given ?? draw(), given: given !== undefined, stakes: [] };
  slot.emit("slot_game_status", status());
  tick();
}

function tick() {
  if (round.left <= 0) return close();
  slot.emit("slot_game_timer", String(round.left));
  round.left--;
  setTimeout(tick, 1000);
}

function close() {
  round.open = false;
  const multiply = winnings(round.grid).reduce((sum, win) => sum + win.multiply, 0);
  for (const stake of round.stakes) {
    stake.paid = Math.round((stake.paise * multiply) / Paylines.length);
    ledger += stake.paid;
  }
  past.unshift(round);
  slot.emit("slot_game_status", status());
  setTimeout(open, PauseSeconds * 1000);
}

function placeBet(fields) {
  if (!whole(fields.get("game_id")) || !whole(fields.get("amount"))) {
    refused.push(`slot_spin ${fields.get("game_id")} ${fields.get("amount")}`);
    return { code: 400, message: "Invalid bet" };
  }
  const [id, amount] = [Number(fields.get("game_id")), Number(fields.get("amount"))];
  const paise = amount * 100;
  if (!round.open || id !== round.id) return { code: 406, message: "Betting is closed for this round" };
  if (round.stakes.length > 0) return { code: 406, message: "You have already placed a bet in this round" };
  if (!(paise > 0) || paise > ledger) return { code: 402, message: "Insufficient balance" };
  ledger -= paise;
  round.stakes.push({ paise, paid: 0 });
  bets.push(String(id));
  return { code: 200, message: "Bet placed", win_amount: 0, bet_id: bets.length, wallet: ledger / 100, slot_id: "" };
}

function getResult(fields) {
  if (!whole(fields.get("game_id"))) {
    refused.push(`get_result ${fields.get("game_id")}`);
    return { code: 400, message: "Invalid game" };
  }
  const id = Number(fields.get("game_id"));
  asked.push(String(id));
  return { ...settled(past.find((closed) => closed.id === id)?.stakes ?? []), wallet: rupees(ledger) };
}

const slot = serve({
  namespace: "/slot_game",
  routes: { "/api/user/slot_spin": placeBet, "/api/slotgame/get_result": getResult, "/api/User/wallet": () => walletReply(ledger) },
  formsOnly: (url, type) => {
    refused.push(`${url} sent as ${type || "nothing"}`);
    return { code: 400, message: "Send a form" };
  },
  // A result asked for counts as asked, whether or not it could be answered.
  onRefuse: (path, fields) => path === "get_result" && asked.push(String(fields.get("game_id"))),
  commands: {
    grid: (letters) => {
      if (round?.open && !round.given) Object.assign(round, { grid: letters, given: true });
      else grids.push(letters);
    },
    state: () => ({
      round: String(round?.id ?? ""), open: round?.open ?? false, left: round?.left ?? 0, ledger: rupees(ledger),
      asked, bets, emitted: emitted.map((emit) => emit.name), refused,
    }),
  },
});
slot.on("connection", (socket) => {
  // The first round starts with the first player, so that it is whole; a later one is told where the round stands.
  if (round === null) open();
  else socket.emit("slot_game_status", status());
  socket.onAny((name, ...args) => emitted.push({ name, args }));
});
